using Shitu.Core;

namespace Shitu.Play;

/// <summary>
/// The typing voice of a question: the card's sound type says a man's or a woman's, and the people who
/// are children or elders speak in a voice of their own whatever the card's type.
/// </summary>
public static class SpeakerVoice
{
    private static readonly HashSet<string> Children = new(StringComparer.Ordinal) { "child", "xiaoshitou", "yaya" };

    private static readonly HashSet<string> Elders = new(StringComparer.Ordinal)
    {
        "farmer_old", "village_elder", "grandma", "professor", "old_cadre", "uncle_san", "lao_liu",
        "old_county_head", "old_bureau_chief", "old_leader_province", "old_governor", "old_premier", "former_president", "secretary_general",
        "zhike_elder", "temple_monk_old", "abbot", "old_veteran",
    };

    public static string Of(SoundType type, string roleName)
    {
        if (type == SoundType.Null) return "";
        var person = RolePictures.Person(roleName);
        if (Children.Contains(person)) return SoundNames.Child;
        if (Elders.Contains(person)) return SoundNames.Elder;
        return type == SoundType.Women ? DefaultConst.Women : DefaultConst.Man;
    }
}
