namespace Quillmere.Engine.Tests.Fixtures;

/// <summary>A shared list of "who:what" entries that test behaviours write to, to pin the order of calls.</summary>
public sealed class CallLog
{
    private readonly List<string> entries = new();

    /// <summary>The entries in call order.</summary>
    public IReadOnlyList<string> Entries => entries;

    /// <summary>Adds an entry.</summary>
    public void Add(string entry) => entries.Add(entry);

    /// <summary>Forgets the entries so far.</summary>
    public void Clear() => entries.Clear();

    /// <summary>The entries that start with "<paramref name="who"/>:".</summary>
    public IReadOnlyList<string> Of(string who) => entries.FindAll(entry => entry.StartsWith(who + ":", StringComparison.Ordinal));

    /// <summary>The entries, comma separated, for readable assertion failures.</summary>
    public override string ToString() => string.Join(", ", entries);
}
