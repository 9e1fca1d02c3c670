using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>General helpers: files, time, random numbers, clipboard, scene search, a pop animation and store shortcuts.</summary>
public static class GameTool
{
    private const string SpriteAtlasFolder = "Texture/UI/Sprite/";

    private static readonly JsonSerializerOptions ByMemberName = new() { IncludeFields = true };

    /// <summary>
    /// Maps a JSON file outside the packaged resources onto a new T by member name; null when there is no
    /// file. A file that is not JSON of that shape fails with an error naming it.
    /// </summary>
    [RequiresUnreferencedCode("Maps members by reflection; the game itself never calls it.")]
    public static T? DecodeJson<T>(string jsonPath) where T : class
    {
        if (!jsonPath.FilePathIsExists())
        {
            Log.Error(jsonPath + "路径不存在...");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(jsonPath), ByMemberName);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("JSON 文件无法解析: " + jsonPath + " (" + e.Message + ")", e);
        }
    }

    /// <summary>Seconds as hh:mm:ss; more hours give more hour digits (360000 is 100:00:00).</summary>
    public static string FormatTimeString(int time) =>
        TwoDigits(time / 3600) + ":" + TwoDigits(time / 60 % 60) + ":" + TwoDigits(time % 60);

    /// <summary>Minutes and seconds only: whole hours are dropped, so 3700 gives 01:40.</summary>
    public static string FormatTimeStringWithoutHour(int time) => TwoDigits(time / 60 % 60) + ":" + TwoDigits(time % 60);

    /// <summary>Seconds from the date and time written in <paramref name="off_time"/> until now; a text that is not one throws.</summary>
    public static int GetOfflineTime(string off_time) =>
        GetOffsetTime(DateTime.Now, DateTime.Parse(off_time, CultureInfo.CurrentCulture));

    /// <summary>Whole seconds of <paramref name="time1"/> − <paramref name="time2"/>, saturating at the 32-bit bounds.</summary>
    public static int GetOffsetTime(DateTime time1, DateTime time2)
    {
        var seconds = (time1 - time2).Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// 12 × |year difference| + month difference; days are ignored. For an end more than a year before the
    /// start the year part still counts forward, as the formula has always done.
    /// </summary>
    public static int GetOffsetMonth(DateTime startTime, DateTime endTime) =>
        12 * Math.Abs(endTime.Year - startTime.Year) + endTime.Month - startTime.Month;

    public static void GetCopyText(string info) => Clipboard.Text = info;

    /// <summary>From the smaller number (included) to the larger (excluded); equal numbers give that number.</summary>
    public static int GetRandomInt(int num1, int num2) => num1.ToRandom(num2, false);

    /// <summary>
    /// A full collection of managed memory. The engine keeps no loaded resource beyond what the game refers
    /// to, so the collection is all there is to unload.
    /// </summary>
    public static void ClearMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The pieces between semicolons, empty ones included.</summary>
    public static string[] DivisionStr(string str) => str.Split(';');

    public static SceneObject? GetCanvas(string name = "Canvas") => Scene.Active?.Find(name);

    /// <summary>
    /// A direct child (or a path) below <paramref name="goParent"/> wins; otherwise the children are searched
    /// in their order, each one's whole subtree before the next.
    /// </summary>
    public static Node? FindTheChild(SceneObject goParent, string childName)
    {
        var direct = goParent.Node.Find(childName);
        if (direct is not null) return direct;
        foreach (var child in goParent.Node.Children)
        {
            var found = FindTheChild(child.SceneObject, childName);
            if (found is not null) return found;
        }
        return null;
    }

    public static T? GetTheChildComponent<T>(SceneObject goParent, string childName) where T : class =>
        FindTheChild(goParent, childName)?.SceneObject.GetComponent<T>();

    /// <summary>Replaces every T on the found object with one new T, at once, so the new one is the only T there.</summary>
    public static T? AddTheChildComponent<T>(SceneObject goParent, string childName) where T : Component, new()
    {
        var target = FindTheChild(goParent, childName)?.SceneObject;
        if (target is null) return null;
        var existing = new List<T>();
        target.GetComponents(existing);
        foreach (var old in existing) old.ExtDestroyNow();
        return target.AddComponent<T>();
    }

    /// <summary>Moves the child under the parent and puts it at the parent's origin, unrotated, at scale one.</summary>
    public static void AddChildToParent(Node parentTrs, Node childTrs)
    {
        childTrs.SetParent(parentTrs, false);
        childTrs.LocalPosition = Vector3.Zero;
        childTrs.LocalScale = Vector3.One;
        childTrs.LocalEulerAngles = Vector3.Zero;
    }

    public static SpriteAtlas? LoadSpriteAtlas(string name) => Resources.LoadAtlas(SpriteAtlasFolder + name);

    /// <summary>
    /// Swells the object to <paramref name="firstSize"/>, then scales it to <paramref name="endSize"/>, then calls back.
    /// Runs on real time, so it plays on while the game is paused for an advertisement.
    /// </summary>
    public static void PlayTween(SceneObject go, float endSize = 0, Action? callback = null,
        float firstSize = 1.1f, float firstAniTime = 0.1f, float secondAniTime = 0.2f)
    {
        go.Node.DoScale(firstSize, firstAniTime).SetUpdate(true).OnComplete(() =>
            go.Node.DoScale(endSize, secondAniTime).SetUpdate(true).OnComplete(callback));
    }

    public static bool HasKey(string keyName) => keyName.HasKey();

    public static int GetInt(string keyName) => keyName.GetInt();

    public static void SetInt(string keyName, int valueInt) => keyName.SetInt(valueInt);

    public static float GetFloat(string keyName) => keyName.GetFloat();

    public static void SetFloat(string keyName, float valueFloat) => keyName.SetFloat(valueFloat);

    public static string GetString(string keyName) => keyName.GetString();

    public static void SetString(string keyName, string valueString) => keyName.SetString(valueString);

    public static void DeleteAllKey() => Prefs.DeleteAll();

    public static void DeleteTheKey(string keyName) => keyName.DeleteSelfKey();

    // printf's %02d: at least two digits, zero-padded; a minus sign counts as one of them.
    private static string TwoDigits(int value) =>
        value.ToString(value < 0 ? "0" : "00", CultureInfo.InvariantCulture);
}
