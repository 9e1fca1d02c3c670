namespace Shitu.ContentGen;

/// <summary>
/// The face a card's person shows, from Content/expressions.txt ("rank.local expression" per line): the
/// card's portrait name becomes "role-expression". A card not listed shows the person's usual face.
/// </summary>
internal sealed class Expressions(Dictionary<(int Rank, int Local), string> faces)
{
    public static Expressions Load(string path)
    {
        var faces = new Dictionary<(int, int), string>();
        foreach (var (line, number) in File.ReadAllLines(path).Select((l, i) => (l.Split('#')[0].Trim(), i + 1)))
        {
            if (line.Length == 0) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var card = parts[0].Split('.');
            if (parts.Length != 2 || card.Length != 2 || !int.TryParse(card[0], out var rank) || !int.TryParse(card[1], out var local))
                throw new ScriptException($"{path}:{number}: expected \"rank.local expression\"");
            if (!faces.TryAdd((rank, local), parts[1])) throw new ScriptException($"{path}:{number}: card {parts[0]} listed twice");
        }
        return new Expressions(faces);
    }

    public string RoleName(CardScript card) => faces.TryGetValue((card.Rank, card.Local), out var face) ? card.Role + "-" + face : card.Role;
}
