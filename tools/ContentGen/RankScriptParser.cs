/*
 * Parses one rank file into a RankScript, line by line. Parse tells header lines from card lines,
 * ParseCard splits a card into head, question and two answers, and ParseAnswer reads the tokens of
 * each answer. Card references are kept as text, since the cards of other ranks are unknown here;
 * CardIds resolves them later. Errors found by these checks name the file and line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Shitu.ContentGen;

/// <summary>
/// Reads one rank's script. Header lines: "rank R", "normal N", "level N". Card lines:
/// "TAG LOCAL ROLE NAME | question | left answer TOKENS | right answer TOKENS", where TAG is
/// F&lt;rows&gt; (fixed in those playthroughs, in file order), N&lt;row&gt; / L&lt;row&gt; (normal / promotion pond
/// from that playthrough on; N=&lt;rows&gt; in exactly those) or E (follow-up), optionally with "?REF" for a condition card.
/// Tokens: $±n money, R±n relations, A±n achievement, P±n poll, Yn years, Bn buff, &gt;REF follow-up.
/// REF is a local number of this rank or "rank.local".
/// </summary>
internal static partial class RankScriptParser
{
    public static RankScript Parse(string file)
    {
        // Null marks a header not yet seen, which keeps it apart from a legal value of 0.
        int? rank = null, normal = null, level = null;
        var cards = new List<CardScript>();
        var lines = File.ReadAllLines(file);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Stored in the card, so that later stages can still point to its line.
            var where = $"{Path.GetFileName(file)}:{i + 1}";
            // The pattern covers the entire line, so a card line, which needs its "|" separators,
            // cannot be taken for a header.
            var header = HeaderPattern().Match(line);
            if (header.Success)
            {
                var value = int.Parse(header.Groups[2].Value, CultureInfo.InvariantCulture);
                switch (header.Groups[1].Value)
                {
                    case "rank": rank = value; break;
                    case "normal": normal = value; break;
                    default: level = value; break;
                }
                continue;
            }
            // Each card takes the rank at the moment it is read, so that line must come first. The
            // normal and level lines may stand anywhere, even after the cards.
            if (rank == null)
                throw ScriptException.At(file, i + 1, "card before the \"rank\" line");
            cards.Add(ParseCard(rank.Value, line, file, i + 1, where));
        }
        if (rank == null || normal == null || level == null)
            throw new ScriptException(Path.GetFileName(file) + ": needs rank, normal and level lines");
        return new RankScript(rank.Value, normal.Value, level.Value, cards);
    }

    private static CardScript ParseCard(int rank, string line, string file, int number, string where)
    {
        var parts = line.Split('|').Select(p => p.Trim()).ToArray();
        if (parts.Length != 4)
            throw ScriptException.At(file, number, "a card line has four parts separated by |");
        var head = CardHeadPattern().Match(parts[0]);
        if (!head.Success)
            throw ScriptException.At(file, number, "bad card head: " + parts[0]);
        // The pattern admits only F, N, L and E, so the default arm is E.
        var kind = head.Groups["kind"].Value switch
        {
            "F" => CardKind.Fixed,
            "N" => CardKind.Normal,
            "L" => CardKind.Level,
            _ => CardKind.FollowUp,
        };
        // Rows ends up as the digits of the playthroughs a card belongs to. "N=02" gives "02", and
        // "N3" gives Range(3, 2), hence "34". A bare "N" gives "01234". F digits are kept as
        // typed, so "F013" means rows 0, 1 and 3.
        var rows = head.Groups["rows"].Value;
        if (rows.StartsWith('='))
            rows = rows[1..];
        else if (kind is CardKind.Normal or CardKind.Level)
            rows = rows.Length == 1 ? string.Concat(Enumerable.Range(rows[0] - '0', 5 - (rows[0] - '0'))) : "01234";
        // A named group that took no part has an empty Value, so Success is tested to give null,
        // which CardTable reads as no condition.
        var condition = head.Groups["cond"].Success ? head.Groups["cond"].Value : null;
        return new CardScript(rank, int.Parse(head.Groups["local"].Value, CultureInfo.InvariantCulture), kind, rows, condition,
            head.Groups["role"].Value, head.Groups["name"].Value, parts[1],
            ParseAnswer(parts[2], file, number), ParseAnswer(parts[3], file, number), where);
    }

    /// <summary>
    /// The first word is the whole answer text, which therefore cannot contain a space; each later
    /// word must be a valid token. "Agree $-5 R+3 &gt;2.7" gives the text "Agree", money -5,
    /// relations 3 and follow-up "2.7".
    /// </summary>
    private static AnswerScript ParseAnswer(string text, string file, int number)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            throw ScriptException.At(file, number, "empty answer");
        int money = 0, relations = 0, achievement = 0, poll = 0, years = 0;
        var buffs = new List<int>();
        string? follow = null;
        foreach (var token in words.Skip(1))
        {
            // The number after the letter may carry a sign. Value is null for a lone letter, for
            // text that is no number and for ">", whose remainder is a reference.
            var value = token.Length > 1 && token[0] != '>' && int.TryParse(token[1..], out var v) ? v : (int?)null;
            switch (token[0])
            {
                // Repeated stat tokens add up: "$5 $-2" gives 3. Buffs collect in a list, while a
                // second ">" replaces the first.
                case '$' when value != null: money += value.Value; break;
                case 'R' when value != null: relations += value.Value; break;
                case 'A' when value != null: achievement += value.Value; break;
                case 'P' when value != null: poll += value.Value; break;
                case 'Y' when value != null: years += value.Value; break;
                case 'B' when value != null: buffs.Add(value.Value); break;
                case '>' when token.Length > 1: follow = token[1..]; break;
                // A known letter with a null value fails its guard and lands here too, so "$x" is
                // rejected like an unknown letter.
                default: throw ScriptException.At(file, number, "bad token " + token);
            }
        }
        return new AnswerScript(words[0], money, relations, achievement, poll, years, buffs, follow);
    }

    [GeneratedRegex(@"^(rank|normal|level)\s+(\d+)$")]
    private static partial Regex HeaderPattern();

    /// <summary>
    /// "N2?5.7 12 farmer_old Li" yields kind N, rows "2", cond "5.7", local 12, role farmer_old and
    /// name Li. The tag is one word, the role takes only lower-case letters and underscores, and
    /// the name cannot contain a space.
    /// </summary>
    [GeneratedRegex(@"^(?<kind>[FNLE])(?<rows>=?\d*)(\?(?<cond>[\d.]+))?\s+(?<local>\d+)\s+(?<role>[a-z_]+)\s+(?<name>\S+)$")]
    private static partial Regex CardHeadPattern();
}
