/*
 * Turns a table text into a tree of TableNodes along one of two paths. Parse first runs Reader, a
 * recursive descent whose Try methods share one position, _at; each moves it past what it accepts,
 * and a false climbs through the callers and abandons the whole attempt. ByLibrary then parses the
 * same text from its start, and FromElement copies the result into the same node type. Both paths
 * must give matching trees, so a change to how one builds nodes has to be mirrored in the other. A
 * JSON null is a null reference on either path.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Shitu.Content;

/// <summary>
/// Parses a table text into <see cref="TableNode"/>s. The tables are plain JSON, read here by a few lines
/// of our own: the runtime's JSON library costs a fresh process more to set up (over ten milliseconds)
/// than reading every table takes. A text this reader does not take (bad JSON, or a rare form such as a
/// byte order mark) goes to the library instead, so what is accepted and every error are the library's.
/// </summary>
public static class TableText
{
    // The library's own limit, so a deeper text gets the library's error.
    private const int MaxDepth = 64;

    /// <summary>The value of <paramref name="text"/>: null for a JSON null; bad JSON throws the library's <see cref="JsonException"/>.</summary>
    public static TableNode? Parse(string text)
    {
        // Reader is a mutable struct: a call on a copy would move only that copy's position, so it
        // stays in this one local.
        var reader = new Reader(text);
        // False means declined, not necessarily bad: an unescaped emoji is refused by Reader and
        // still read by the library.
        return reader.TryDocument(out var node) ? node : ByLibrary(text);
    }

    /// <summary>The same value read by the library alone.</summary>
    internal static TableNode? ByLibrary(string text)
    {
        using var document = JsonDocument.Parse(text);
        // FromElement copies names, strings and numbers out, so the nodes outlive the document
        // disposed on return.
        return FromElement(document.RootElement);
    }

    /// <summary>
    /// Recurses without a depth check because the library has already refused a text nested beyond
    /// its limit.
    /// </summary>
    private static TableNode? FromElement(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new List<string>();
                var values = new List<TableNode?>();
                var usable = true;
                foreach (var member in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = member.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        // Reading a name with half a surrogate pair throws. The empty placeholder
                        // keeps names and values aligned, and the cleared flag makes
                        // TableNode.Object set NameProblem, so a lookup throws instead of
                        // comparing the placeholder.
                        usable = false;
                        name = "";
                    }
                    names.Add(name);
                    values.Add(FromElement(member.Value));
                }
                return TableNode.Object(names, values, usable);
            case JsonValueKind.Array:
                var items = new List<TableNode?>(element.GetArrayLength());
                foreach (var item in element.EnumerateArray()) items.Add(FromElement(item));
                return TableNode.Array(items);
            case JsonValueKind.String:
                try
                {
                    return TableNode.String(element.GetString()!);
                }
                catch (InvalidOperationException)
                {
                    // GetString threw, so the text is rebuilt with U+FFFD for the lone half, and
                    // the flag records that it is not the real value.
                    return TableNode.String(LenientJsonString.Decode(element), loneSurrogate: true);
                }
            case JsonValueKind.Number:
                // The raw text keeps 7.0 distinct from 7, matching what TryNumber stores.
                return TableNode.Number(element.GetRawText());
            case JsonValueKind.True:
                return TableNode.Bool(true);
            case JsonValueKind.False:
                return TableNode.Bool(false);
            default:
                return null;
        }
    }

    // Strict JSON (no comments, no trailing commas, the library's depth limit); anything else is declined, never guessed.
    private ref struct Reader(string text)
    {
        private readonly ReadOnlySpan<char> _text = text;
        private readonly string _source = text;
        // Every row repeats the same member names and small numbers: each is made once per text.
        private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _names =
            new Dictionary<string, string>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        /// <summary>
        /// Rows can share a number node because nothing in it changes after construction. The key
        /// is the written text, so 7 and 7.0 get separate nodes.
        /// </summary>
        private readonly Dictionary<string, TableNode>.AlternateLookup<ReadOnlySpan<char>> _numbers =
            new Dictionary<string, TableNode>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        /// <summary>
        /// Index of the next unread character. After a method returns false, nothing resumes from
        /// it.
        /// </summary>
        private int _at;

        public bool TryDocument(out TableNode? node)
        {
            SkipSpace();
            if (!TryValue(0, out node)) return false;
            SkipSpace();
            // Anything left after the value, such as the x in {} x, declines the text.
            return _at == _text.Length;
        }

        /// <summary>
        /// Expects spaces to be skipped already. The depth is the number of containers open around
        /// this value, 0 at the top.
        /// </summary>
        private bool TryValue(int depth, out TableNode? node)
        {
            node = null;
            if (_at >= _text.Length) return false;
            switch (_text[_at])
            {
                case '{':
                    // Allows 64 nested containers: the innermost is met at depth 63 and its
                    // content is read at depth 64, where a number passes but another bracket is
                    // declined.
                    return depth < MaxDepth && TryObject(depth + 1, out node);
                case '[':
                    return depth < MaxDepth && TryArray(depth + 1, out node);
                case '"':
                    if (!TryString(out var value, out var lone)) return false;
                    node = TableNode.String(value, lone);
                    return true;
                case 't':
                    // The node may be set before the word is confirmed, since a false result makes
                    // Parse ignore it.
                    node = TableNode.True;
                    return TryWord("true");
                case 'f':
                    node = TableNode.False;
                    return TryWord("false");
                case 'n':
                    return TryWord("null");
                default:
                    return TryNumber(out node);
            }
        }

        /// <summary>
        /// Enters on the opening brace. Name and value are added together once the value is read,
        /// so one index finds both. Repeated names are kept here; TableNode.Object reports them
        /// through NameProblem.
        /// </summary>
        private bool TryObject(int depth, out TableNode? node)
        {
            node = null;
            _at++;
            var names = new List<string>();
            var values = new List<TableNode?>();
            var usable = true;
            SkipSpace();
            if (_at < _text.Length && _text[_at] == '}')
            {
                _at++;
                node = TableNode.Object(names, values);
                return true;
            }
            while (true)
            {
                SkipSpace();
                // A comma must be followed by another quoted name, which declines {"a":1,}. That
                // is why the empty object is handled before the loop.
                if (_at >= _text.Length || _text[_at] != '"' || !TryName(out var name, out var lone)) return false;
                // One unusable name blocks lookups on the whole object, though its values remain
                // in Items.
                usable &= !lone;
                SkipSpace();
                if (_at >= _text.Length || _text[_at] != ':') return false;
                _at++;
                SkipSpace();
                if (!TryValue(depth, out var value)) return false;
                names.Add(name);
                values.Add(value);
                SkipSpace();
                if (_at >= _text.Length) return false;
                var next = _text[_at++];
                if (next == '}') break;
                if (next != ',') return false;
            }
            node = TableNode.Object(names, values, usable);
            return true;
        }

        private bool TryArray(int depth, out TableNode? node)
        {
            node = null;
            _at++;
            var items = new List<TableNode?>();
            SkipSpace();
            if (_at < _text.Length && _text[_at] == ']')
            {
                _at++;
                node = TableNode.Array(items);
                return true;
            }
            while (true)
            {
                SkipSpace();
                // In [1,] the value after the comma starts at the closing bracket, falls through
                // to TryNumber and fails there.
                if (!TryValue(depth, out var item)) return false;
                items.Add(item);
                SkipSpace();
                if (_at >= _text.Length) return false;
                var next = _text[_at++];
                if (next == ']') break;
                if (next != ',') return false;
            }
            node = TableNode.Array(items);
            return true;
        }

        private bool TryName(out string name, out bool loneSurrogate)
        {
            var start = _at + 1;
            // On success _at is past the closing quote, hence the minus one in the slice below.
            if (!TryString(out name, out loneSurrogate)) return false;
            // Only a name written without escapes is shared; its text is then exactly what lies between the quotes.
            var written = _text[start..(_at - 1)];
            // An escape takes more characters than it yields, so a name written with one differs
            // from its written form and skips the cache.
            if (!written.SequenceEqual(name)) return true;
            if (_names.TryGetValue(written, out var known)) name = known;
            else _names[written] = name;
            return true;
        }

        // At the opening quote. A raw control character or a raw surrogate is declined; an escaped half of a
        // surrogate pair is kept as U+FFFD and reported, as such a value has no text.
        private bool TryString(out string value, out bool loneSurrogate)
        {
            value = "";
            loneSurrogate = false;
            var start = ++_at;
            while (_at < _text.Length)
            {
                var c = _text[_at];
                if (c == '"')
                {
                    // No escape was met, so the value is copied in one piece.
                    value = _source.Substring(start, _at - start);
                    _at++;
                    return true;
                }
                if (c == '\\') return TryEscapedString(start, out value, out loneSurrogate);
                if (c < ' ' || char.IsSurrogate(c)) return false;
                _at++;
            }
            return false;
        }

        /// <summary>
        /// Takes over with _at on the first backslash: the part before it is copied whole, the rest
        /// character by character. For "a\nb" the builder starts with a, then gets the line feed
        /// and b.
        /// </summary>
        private bool TryEscapedString(int start, out string value, out bool loneSurrogate)
        {
            value = "";
            loneSurrogate = false;
            var built = new StringBuilder(_at - start + 16);
            built.Append(_text[start.._at]);
            while (_at < _text.Length)
            {
                var c = _text[_at++];
                if (c == '"')
                {
                    value = built.ToString();
                    loneSurrogate = HasLoneSurrogate(value);
                    if (loneSurrogate) value = LoneSurrogates.Replace(value);
                    return true;
                }
                if (c < ' ' || char.IsSurrogate(c)) return false;
                if (c != '\\')
                {
                    built.Append(c);
                    continue;
                }
                if (_at >= _text.Length) return false;
                switch (_text[_at++])
                {
                    case '"': built.Append('"'); break;
                    case '\\': built.Append('\\'); break;
                    case '/': built.Append('/'); break;
                    case 'b': built.Append('\b'); break;
                    case 'f': built.Append('\f'); break;
                    case 'n': built.Append('\n'); break;
                    case 'r': built.Append('\r'); break;
                    case 't': built.Append('\t'); break;
                    case 'u':
                        if (_at + 4 > _text.Length
                            || !ushort.TryParse(_text.Slice(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            return false;
                        built.Append((char)code);
                        _at += 4;
                        break;
                    default:
                        return false;
                }
            }
            return false;
        }

        private static bool HasLoneSurrogate(string value)
        {
            for (var i = 0; i < value.Length; i++)
            {
                // Stepping over a valid pair keeps its low half from counting as lone on the next
                // turn.
                if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) i++;
                else if (char.IsSurrogate(value[i])) return true;
            }
            return false;
        }

        private bool TryWord(string word)
        {
            // Does not look past the word: in truex the x is left to the caller, which declines
            // it.
            if (!_text[_at..].StartsWith(word, StringComparison.Ordinal)) return false;
            _at += word.Length;
            return true;
        }

        // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
        private bool TryNumber(out TableNode? node)
        {
            node = null;
            var start = _at;
            if (Peek() == '-') _at++;
            // A leading zero ends the integer part: 01 yields 0 and leaves the 1, which the caller
            // declines as neither separator nor end.
            if (Peek() == '0') _at++;
            else if (!Digits()) return false;
            if (Peek() == '.')
            {
                _at++;
                if (!Digits()) return false;
            }
            if (Peek() is 'e' or 'E')
            {
                _at++;
                if (Peek() is '+' or '-') _at++;
                if (!Digits()) return false;
            }
            var written = _text[start.._at];
            if (!_numbers.TryGetValue(written, out node!))
            {
                node = TableNode.Number(new string(written));
                _numbers[written] = node;
            }
            return true;
        }

        /// <summary>
        /// Demands at least one digit, which declines a bare minus, "1." and "1e".
        /// </summary>
        private bool Digits()
        {
            var start = _at;
            while (_at < _text.Length && char.IsAsciiDigit(_text[_at])) _at++;
            return _at > start;
        }

        /// <summary>
        /// The end reads as NUL, which matches none of the characters TryNumber tests, so a number
        /// may close the text.
        /// </summary>
        private readonly char Peek() => _at < _text.Length ? _text[_at] : '\0';

        /// <summary>
        /// Skips only JSON's four blanks; another one, such as a non-breaking space, stays and
        /// fails the next check.
        /// </summary>
        private void SkipSpace()
        {
            while (_at < _text.Length && _text[_at] is ' ' or '\t' or '\n' or '\r') _at++;
        }
    }
}
