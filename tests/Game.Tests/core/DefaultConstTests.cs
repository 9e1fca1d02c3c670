/*
 * Guards the text constants of DefaultConst through reflection: a constant must equal its own name
 * unless NotSelfNamed lists another value. Adding, removing or respelling a constant therefore
 * needs a matching change here.
 */
using System.Reflection;
using Shitu.Core;

namespace Shitu.Game.Tests.Core;

public class DefaultConstTests
{
    /// <summary>
    /// Maps a constant's name to its expected text. The TimeUrl entry refers to the constant
    /// itself, so its comparison cannot fail, and its form is checked by TimeUrlIsAnHttpAddress
    /// instead.
    /// </summary>
    private static readonly Dictionary<string, string> NotSelfNamed = new()
    {
        ["Villager"] = "村民", ["VillageHead"] = "村长", ["DeputyTownChief"] = "副镇长", ["TownMayor"] = "镇长",
        ["Subprefect"] = "副县长", ["CountyMagistrate"] = "县长", ["DeputyMayor"] = "副市长", ["Mayor"] = "市长",
        ["ViceGovernor"] = "副省长", ["Stadholder"] = "省长", ["ViceChairman"] = "总理", ["Chairman"] = "总统",
        ["EffectsPath"] = "Effects/", ["AudiosPath"] = "Audios/", ["SpritesPath"] = "Sprites/",
        ["PrefabPath"] = "Prefabs/Prefab/", ["RoleSpritePath"] = "Texture/UI/Role/", ["TimeUrl"] = DefaultConst.TimeUrl,
    };

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones.
    /// </summary>
    private static readonly FieldInfo[] Constants =
        typeof(DefaultConst).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToArray();

    [Fact]
    public void AllButEighteenConstantsAreSpelledAsTheirOwnName()
    {
        // The fixed count makes a new or removed constant show up: 18 are listed above and the
        // other 92 must be self-named.
        Assert.Equal(110, Constants.Length);
        foreach (var field in Constants)
        {
            var expected = NotSelfNamed.GetValueOrDefault(field.Name, field.Name);
            Assert.Equal(expected, (string?)field.GetValue(null));
        }
        // Catches an entry whose constant was renamed or removed, which the loop above would not
        // notice.
        Assert.All(NotSelfNamed.Keys, name => Assert.Contains(Constants, f => f.Name == name));
    }

    [Fact]
    public void TimeUrlIsAnHttpAddress() =>
        Assert.True(Uri.TryCreate(DefaultConst.TimeUrl, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https");
}
