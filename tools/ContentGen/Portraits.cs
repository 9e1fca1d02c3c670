/*
 * Maps a portrait's role name to the number of its voice, and fails with the card's position when
 * the role is not in the map. Voice reads only the card's role; the position serves the error
 * message.
 */
namespace Shitu.ContentGen;

/// <summary>The card portraits and the voice that goes with each: 1 a man's, 2 a woman's.</summary>
internal static class Portraits
{
    /// <summary>
    /// Keys must equal the role word of a card line exactly, case included. A key entered twice
    /// would not throw: the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, int> Voices = new()
    {
        ["farmer_old"] = 1, ["farmer_woman"] = 2, ["village_elder"] = 1, ["grandma"] = 2, ["child"] = 1,
        ["village_teacher"] = 2, ["village_doctor"] = 1, ["shopkeeper"] = 2, ["village_accountant"] = 1,
        ["young_villager"] = 1, ["town_clerk"] = 2, ["town_official"] = 1, ["secretary_f"] = 2,
        ["secretary_m"] = 1, ["merchant"] = 1, ["developer"] = 1, ["factory_boss"] = 1, ["police"] = 1,
        ["policewoman"] = 2, ["journalist"] = 2, ["journalist_m"] = 1, ["engineer"] = 1, ["scientist"] = 2,
        ["doctor"] = 2, ["professor"] = 1, ["student"] = 2, ["worker"] = 1, ["petitioner"] = 2,
        ["county_official"] = 1, ["city_official"] = 1, ["province_official"] = 1, ["minister"] = 2,
        ["general"] = 1, ["foreign_guest"] = 1, ["foreign_envoy"] = 2, ["economist"] = 1, ["banker"] = 2,
        ["monk"] = 1, ["chef"] = 1, ["driver"] = 1, ["old_cadre"] = 1, ["wife"] = 2, ["mother"] = 2,
        ["advisor"] = 1, ["inspector"] = 2, ["tycoon"] = 2,
    };

    /// <summary>
    /// There is no default voice, so a new role needs an entry before Voice can accept it.
    /// </summary>
    public static int Voice(CardScript card) =>
        Voices.TryGetValue(card.Role, out var voice)
            ? voice
            : throw new ScriptException($"{card.Where}: no portrait named {card.Role}");
}
