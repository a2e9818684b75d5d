namespace Tessera.ContentBuilder.Story;

/// <summary>One page of a dialogue: a line of the client, or the player's turn with one or two answers.</summary>
public abstract record StoryPage
{
    public const string ClientType = "client";
    public const string PlayerType = "user";

    public abstract string Type { get; }

    public abstract IReadOnlyList<Bilingual> Texts { get; }
}

public sealed record ClientLine(Bilingual Line) : StoryPage
{
    public override string Type => ClientType;

    public override IReadOnlyList<Bilingual> Texts => [Line];
}

public sealed record PlayerAnswers(Bilingual First, Bilingual? Second = null) : StoryPage
{
    public override string Type => PlayerType;

    public override IReadOnlyList<Bilingual> Texts => Second == null ? [First] : [First, Second];
}

/// <summary>One story of the story file: a title and its pages.</summary>
public sealed record StoryDialogue(string Type, Bilingual Title, IReadOnlyList<StoryPage> Pages);

/// <summary>The chapter-completed page's subtitle and text, or a puzzle's gallery title and text.</summary>
public sealed record TitledText(Bilingual Title, Bilingual Content);
