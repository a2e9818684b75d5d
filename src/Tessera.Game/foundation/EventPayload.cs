/*
 * Holds a tagged value for events: Kind tells which storage field counts, and the As methods check
 * it before handing the value out. Values come from the Of factories, the int and string
 * conversions or default, and all of these leave the unused field at 0 or null. Equality and
 * hashing can therefore take in all three parts without branching on the kind.
 */
namespace Tessera.Game.Foundation;

public enum PayloadKind
{
    /// <summary>
    /// Must keep the value zero, so that the default payload of an event raised without one reads
    /// as none.
    /// </summary>
    None,
    Integer,
    Text,
    Reference,
}

/// <summary>
/// The optional payload of an event: nothing, an integer, a text or a reference (a piece). Reading it
/// as another kind than it holds is a programming error and throws.
/// </summary>
public readonly struct EventPayload : IEquatable<EventPayload>
{
    private readonly int integer;
    /// <summary>
    /// The string of a Text payload or the object of a Reference payload; null for the other kinds.
    /// </summary>
    private readonly object? reference;

    private EventPayload(PayloadKind kind, int integer, object? reference)
    {
        Kind = kind;
        this.integer = integer;
        this.reference = reference;
    }

    public static EventPayload None => default;

    public PayloadKind Kind { get; }

    public bool IsNone => Kind == PayloadKind.None;

    public static EventPayload Of(int value) => new(PayloadKind.Integer, value, null);

    /// <summary>
    /// Rejecting null here, also for the implicit conversion, lets AsText cast without a null
    /// check.
    /// </summary>
    public static EventPayload Of(string value) => new(PayloadKind.Text, 0, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>A reference payload, or none for null.</summary>
    public static EventPayload OfReference(object? value) => value == null ? None : new(PayloadKind.Reference, 0, value);

    public static implicit operator EventPayload(int value) => Of(value);

    public static implicit operator EventPayload(string value) => Of(value);

    public int AsInt() => Kind == PayloadKind.Integer ? integer : throw WrongKind(PayloadKind.Integer);

    public string AsText() => Kind == PayloadKind.Text ? (string)reference! : throw WrongKind(PayloadKind.Text);

    /// <summary>The referenced object, or null when the payload is none.</summary>
    public T? AsReference<T>() where T : class => Kind switch
    {
        // Mirrors OfReference, which stores null as none; an integer, a text or an object of
        // another class throws instead.
        PayloadKind.None => null,
        PayloadKind.Reference when reference is T value => value,
        _ => throw WrongKind(PayloadKind.Reference, typeof(T).Name),
    };

    /// <summary>
    /// Two texts with the same characters are equal, while references follow the object's own
    /// Equals; a text never equals a reference, even one holding the same string.
    /// </summary>
    public bool Equals(EventPayload other) =>
        Kind == other.Kind && integer == other.integer && Equals(reference, other.reference);

    public override bool Equals(object? obj) => obj is EventPayload other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, integer, reference);

    public static bool operator ==(EventPayload left, EventPayload right) => left.Equals(right);

    public static bool operator !=(EventPayload left, EventPayload right) => !left.Equals(right);

    public override string ToString() => Kind switch
    {
        PayloadKind.None => "none",
        PayloadKind.Integer => integer.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PayloadKind.Text => $"\"{reference}\"",
        _ => reference!.ToString() ?? "",
    };

    private InvalidOperationException WrongKind(PayloadKind wanted, string? typeName = null) =>
        new($"the payload holds {Kind}{(Kind == PayloadKind.Reference ? $" ({reference!.GetType().Name})" : "")}, not {wanted}{(typeName != null ? $" ({typeName})" : "")}");
}
