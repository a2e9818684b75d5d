namespace Tessera.Content;

/// <summary>One broken rule in the shipped content: the file (relative to the assets folder), its line (0 when the whole file), the rule's name and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Rule, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: [{Rule}] {Message}" : $"{File}: [{Rule}] {Message}";
}
