namespace Shitu.Content;

/// <summary>What a value of a table text is; a JSON null is no node at all.</summary>
public enum TableNodeKind
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
}

/// <summary>
/// One value of a parsed table text. Objects keep their members in file order; a number keeps the text it
/// was written with, since a field is read through its text form (7, 7.0 and "7" read alike).
/// </summary>
public sealed class TableNode
{
    private static readonly List<TableNode?> NoItems = [];
    private static readonly List<string> NoNames = [];

    private readonly string? _text;
    private readonly List<TableNode?> _items;
    private readonly List<string> _names;

    private TableNode(TableNodeKind kind, string? text, List<TableNode?> items, List<string> names)
    {
        Kind = kind;
        _text = text;
        _items = items;
        _names = names;
    }

    public TableNodeKind Kind { get; }

    public bool IsObject => Kind == TableNodeKind.Object;

    public bool IsArray => Kind == TableNodeKind.Array;

    /// <summary>A string escape that is half of a surrogate pair: such a value has no text.</summary>
    public bool HasLoneSurrogate { get; private init; }

    /// <summary>Why the members of an object cannot be looked up (a repeated name, or one holding half a surrogate pair); null when they can.</summary>
    public string? NameProblem { get; private init; }

    /// <summary>The elements of an array, or the member values of an object, in file order.</summary>
    public IReadOnlyList<TableNode?> Items => _items;

    /// <summary>The member names of an object, in file order, matching <see cref="Items"/>.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>The value of a string, or the text a number was written with.</summary>
    public string Text => _text ?? throw new InvalidOperationException("值没有文本: " + Kind);

    /// <summary>The member value under <paramref name="name"/>; an object whose names cannot be looked up throws.</summary>
    public bool TryGetMember(string name, out TableNode? value)
    {
        if (!IsObject) throw new InvalidOperationException("不是对象: " + Kind);
        if (NameProblem is { } problem) throw new FormatException(problem);
        for (var i = 0; i < _names.Count; i++)
        {
            if (!string.Equals(_names[i], name, StringComparison.Ordinal)) continue;
            value = _items[i];
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>The member value under <paramref name="name"/>, or null when it is missing (or a JSON null).</summary>
    public TableNode? this[string name] => TryGetMember(name, out var value) ? value : null;

    public static TableNode String(string value, bool loneSurrogate = false) =>
        new(TableNodeKind.String, value, NoItems, NoNames) { HasLoneSurrogate = loneSurrogate };

    public static TableNode Number(string text) => new(TableNodeKind.Number, text, NoItems, NoNames);

    public static readonly TableNode True = new(TableNodeKind.True, null, NoItems, NoNames);

    public static readonly TableNode False = new(TableNodeKind.False, null, NoItems, NoNames);

    public static TableNode Bool(bool value) => value ? True : False;

    public static TableNode Array(List<TableNode?> items) => new(TableNodeKind.Array, null, items, NoNames);

    public static TableNode Object(List<string> names, List<TableNode?> values, bool namesUsable = true) =>
        new(TableNodeKind.Object, null, values, names) { NameProblem = namesUsable ? RepeatedName(names) : "成员名含有半个代理对" };

    private static string? RepeatedName(List<string> names)
    {
        if (names.Count < 2) return null;
        if (names.Count <= 16)
        {
            for (var i = 1; i < names.Count; i++)
                for (var j = 0; j < i; j++)
                    if (string.Equals(names[i], names[j], StringComparison.Ordinal))
                        return "成员名重复: " + names[i];
            return null;
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
            if (!seen.Add(name))
                return "成员名重复: " + name;
        return null;
    }
}
