namespace Tessera.Engine.Widgets;

/// <summary>
/// The motion of a scroll view along one axis: the content offset follows a drag, overshoots the ends
/// with resistance when elastic, glides on with inertia after release and springs back into range.
/// Offsets grow as the content moves towards its far end; the range is [<see cref="MinOffset"/>, <see cref="MaxOffset"/>],
/// a single point when the content is shorter than the viewport.
/// </summary>
public sealed class ScrollAxis
{
    private float dragStartOffset;
    private float velocity;
    private float springVelocity;
    private bool draggedSinceStep;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back into range.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float Offset { get; private set; }

    public float MinOffset { get; private set; }

    public float MaxOffset { get; private set; }

    /// <summary>The viewport's length, the scale of the elastic resistance.</summary>
    public float ViewLength { get; private set; } = 1f;

    public float Velocity => velocity;

    public bool Dragging { get; private set; }

    /// <summary>True while the content glides or springs back.</summary>
    public bool Moving => !Dragging && (Math.Abs(velocity) > 0f || (MovementType == MovementType.Elastic && Overshoot != 0f));

    /// <summary>The normalized position in [0, 1]; 0 when the content fits the viewport.</summary>
    public float Normalized => MaxOffset > MinOffset ? (Offset - MinOffset) / (MaxOffset - MinOffset) : 0f;

    /// <summary>Distance outside the range: negative before the start, positive past the end.</summary>
    public float Overshoot => Offset < MinOffset ? Offset - MinOffset : Offset > MaxOffset ? Offset - MaxOffset : 0f;

    /// <summary>Sets the range for content of one length seen through a viewport of another.</summary>
    /// <param name="restShare">Where shorter content rests, as a share of the length it lacks (0 at the start, 1 at the far end).</param>
    public void SetLengths(float contentLength, float viewLength, float restShare = 0f)
    {
        ViewLength = Math.Max(1f, viewLength);
        var beyond = contentLength - viewLength;
        MinOffset = beyond >= 0f ? 0f : beyond * restShare;
        MaxOffset = beyond >= 0f ? beyond : MinOffset;
        if (MovementType == MovementType.Clamped) Offset = Math.Clamp(Offset, MinOffset, MaxOffset);
    }

    /// <summary>Takes the offset the content really has (something else may have moved it), keeping any glide.</summary>
    public void Track(float offset) => Offset = offset;

    /// <summary>Places the content at once and stops any glide.</summary>
    public void SetOffset(float offset)
    {
        Offset = MovementType == MovementType.Unrestricted ? offset : Math.Clamp(offset, MinOffset, MaxOffset);
        velocity = 0f;
        springVelocity = 0f;
    }

    public void SetNormalized(float normalized) => SetOffset(MinOffset + Math.Clamp(normalized, 0f, 1f) * (MaxOffset - MinOffset));

    public void StopMovement()
    {
        velocity = 0f;
        springVelocity = 0f;
    }

    public void BeginDrag()
    {
        Dragging = true;
        dragStartOffset = Offset;
        velocity = 0f;
        springVelocity = 0f;
    }

    /// <summary>Moves the content with the pointer: <paramref name="dragDistance"/> since the drag began, in content units.</summary>
    public void Drag(float dragDistance, float deltaTime)
    {
        if (!Dragging) return;
        var previous = Offset;
        var wanted = dragStartOffset + dragDistance;
        Offset = MovementType switch
        {
            MovementType.Clamped => Math.Clamp(wanted, MinOffset, MaxOffset),
            MovementType.Elastic => WithResistance(wanted),
            _ => wanted,
        };
        if (deltaTime > 0f)
        {
            var frameVelocity = (Offset - previous) / deltaTime;
            velocity += (frameVelocity - velocity) * Math.Min(1f, deltaTime * 10f);
        }
        draggedSinceStep = true;
    }

    public void EndDrag()
    {
        Dragging = false;
        if (!Inertia) velocity = 0f;
    }

    /// <summary>One frame of glide and spring-back; returns true if the offset changed. While dragging, a frame without movement slows the fling speed.</summary>
    public bool Step(float deltaTime)
    {
        if (deltaTime <= 0f) return false;
        if (Dragging)
        {
            if (!draggedSinceStep) velocity -= velocity * Math.Min(1f, deltaTime * 10f);
            draggedSinceStep = false;
            return false;
        }
        var before = Offset;
        var overshoot = Overshoot;
        if (MovementType == MovementType.Elastic && overshoot != 0f)
        {
            var goal = Offset - overshoot;
            Offset = SmoothDamping.Step(Offset, goal, ref springVelocity, Elasticity, deltaTime);
            if (Math.Abs(Offset - goal) < 0.01f)
            {
                Offset = goal;
                springVelocity = 0f;
            }
            velocity = 0f;
        }
        else if (velocity != 0f)
        {
            velocity *= MathF.Pow(DecelerationRate, deltaTime);
            if (Math.Abs(velocity) < 1f) velocity = 0f;
            Offset += velocity * deltaTime;
            if (MovementType == MovementType.Clamped && (Offset < MinOffset || Offset > MaxOffset))
            {
                Offset = Math.Clamp(Offset, MinOffset, MaxOffset);
                velocity = 0f;
            }
        }
        return Offset != before;
    }

    private float WithResistance(float wanted)
    {
        if (wanted < MinOffset) return MinOffset - Resisted(MinOffset - wanted);
        if (wanted > MaxOffset) return MaxOffset + Resisted(wanted - MaxOffset);
        return wanted;
    }

    /// <summary>The farther past an end, the less the content follows: never more than the viewport's length.</summary>
    private float Resisted(float overflow) => (1f - 1f / (overflow * 0.55f / ViewLength + 1f)) * ViewLength;
}
