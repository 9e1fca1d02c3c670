namespace Shitu.Authoring;

/// <summary>
/// The card portraits under "Texture/UI/Role/" and the voice each person speaks with:
/// 1 a man's, 2 a woman's (the card's SoundType). A card may ask for one of the person's other faces as
/// "name-expression" (worried, stern, grin, smile); the voice is the person's.
/// </summary>
public static class PortraitCast
{
    public const int Man = 1;
    public const int Woman = 2;

    private static readonly Dictionary<string, int> Voices = new(StringComparer.Ordinal)
    {
        ["farmer_old"] = Man,
        ["farmer_woman"] = Woman,
        ["village_elder"] = Man,
        ["grandma"] = Woman,
        ["child"] = Man,
        ["village_teacher"] = Woman,
        ["village_doctor"] = Man,
        ["shopkeeper"] = Woman,
        ["town_clerk"] = Woman,
        ["town_official"] = Man,
        ["secretary_f"] = Woman,
        ["secretary_m"] = Man,
        ["merchant"] = Man,
        ["developer"] = Man,
        ["factory_boss"] = Man,
        ["police"] = Man,
        ["policewoman"] = Woman,
        ["journalist"] = Woman,
        ["journalist_m"] = Man,
        ["engineer"] = Man,
        ["scientist"] = Woman,
        ["doctor"] = Woman,
        ["professor"] = Man,
        ["student"] = Woman,
        ["worker"] = Man,
        ["petitioner"] = Woman,
        ["county_official"] = Man,
        ["city_official"] = Man,
        ["province_official"] = Man,
        ["minister"] = Woman,
        ["general"] = Man,
        ["foreign_guest"] = Man,
        ["foreign_envoy"] = Woman,
        ["economist"] = Man,
        ["banker"] = Woman,
        ["monk"] = Man,
        ["chef"] = Man,
        ["driver"] = Man,
        ["old_cadre"] = Man,
        ["mother"] = Woman,
        ["advisor"] = Man,
        ["auditor"] = Woman,
        ["tycoon"] = Woman,
        // People who come back card after card have faces of their own.
        ["ergou"] = Man,
        ["ajie"] = Man,
        ["xiaoshitou"] = Man,
        ["uncle_san"] = Man,
        ["accountant_qian"] = Man,
        ["auntie_zhang"] = Woman,
        ["sister_li"] = Woman,
        ["farmer_han"] = Man,
        ["spouse"] = Woman,
        ["clerk_ma"] = Man,
        ["director_sun"] = Man,
        ["boss_qian"] = Man,
        ["secretary_zheng"] = Man,
        ["secretary_he"] = Woman,
        ["magistrate_meng"] = Man,
        ["lao_liu"] = Man,
        ["chief_engineer"] = Man,
        ["engineer_water"] = Man,
        ["hospital_head"] = Woman,
        ["reporter_province"] = Woman,
        ["vice_mayor_wei"] = Man,
        ["mayor_qin"] = Man,
        ["vice_governor_fang"] = Man,
        ["governor_wu"] = Man,
        ["economist_he"] = Man,
        ["chief_designer"] = Woman,
        ["city_survey_team"] = Woman,
        ["vice_mayor_traffic"] = Man,
        ["vice_mayor_neighbour"] = Woman,
        ["secretary_general"] = Man,
        ["young_vice_mayor"] = Man,
        ["mayor_wangchuan"] = Woman,
        ["mayor_li"] = Man,
        ["mayor_capital"] = Man,
        ["mayor_wang"] = Man,
        ["mayor_zhang"] = Man,
        ["old_county_head"] = Man,
        ["old_bureau_chief"] = Man,
        ["old_leader_province"] = Woman,
        ["old_governor"] = Man,
        ["old_premier"] = Man,
        ["former_president"] = Man,
        ["inspector_kaocha"] = Woman,
        ["inspector_xunshi"] = Woman,
        ["minister_bu"] = Woman,
        ["minister_finance"] = Woman,
        ["ambassador"] = Woman,
    };

    public static IEnumerable<string> Names => Voices.Keys;

    /// <summary>The voice of a portrait (of its person, whatever the expression), or null for a name that is not a portrait.</summary>
    public static int? Voice(string roleName) => Voices.TryGetValue(Play.RolePictures.Person(roleName), out var voice) ? voice : null;
}
