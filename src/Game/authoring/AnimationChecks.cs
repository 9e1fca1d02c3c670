/*
 * Gathers the animation names found in the packaged skeleton files into one set, then reports each
 * needed ending animation that the set lacks. Unreadable files become problems of their own, while
 * having no skeletons at all only leaves a note.
 */
using System.Text.Json.Nodes;
using Shitu.Engine;

namespace Shitu.Authoring;

/// <summary>Every ending card key has its animation in one of the packaged skeletons.</summary>
internal sealed class AnimationChecks(ProblemList problems, TextWriter notes)
{
    private static readonly (string Key, string Animation)[] Needed =
    [
        ("MoneyMaxEndingCard", "Ani_qianduobeichaban"),
        ("MoneyMinEndingCard", "Ani_pocan"),
        ("RelationsMaxEndingCard", "Ani_beichaban"),
        ("RelationsMinEndingCard", "Ani_beigulipaiji"),
        ("AchievementMaxEndingCard", "Ani_gonggaozhengzhu"),
        ("AchievementMinEndingCard", "Ani_zhenjixiao"),
        ("PollMaxEndingCard", "Ani_zaofan"),
        ("PollMinEndingCard", "Ani_mingxinxiao"),
        ("RetireEndCard", "animation"),
        ("Cleared", "animation"),
    ];

    public void Run()
    {
        var skeletons = Directory.Exists(Resources.Root)
            ? Directory.GetFiles(Resources.Root, "*.skel.json", SearchOption.AllDirectories)
            : [];
        // Without this early return, a build with no skeletons would report each needed animation
        // as missing.
        if (skeletons.Length == 0)
        {
            notes.WriteLine("note: no ending skeletons are packaged yet; the ending animations were not checked");
            return;
        }
        // Names from all files are pooled, so an animation counts wherever it sits; the comparison
        // is case-sensitive.
        var animations = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in skeletons)
        {
            try
            {
                if (JsonNode.Parse(RegularFile.ReadAllText(file, Resources.SizeLimit))?["animations"] is JsonObject named)
                    animations.UnionWith(named.Select(a => a.Key));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or System.Text.Json.JsonException)
            {
                // The loop goes on after a bad file, but its animations stay out of the set, so
                // one unreadable skeleton can also cause missing-animation problems below.
                problems.Add(Path.GetRelativePath(Resources.Root, file), null, "骨骼动画读不出来：" + e.Message);
            }
        }
        foreach (var (key, animation) in Needed)
        {
            if (!animations.Contains(animation))
                problems.Add(ContentView.Endings, null, "结局卡 " + key + " 需要的动画 “" + animation + "” 不在任何骨骼文件里");
        }
    }
}
