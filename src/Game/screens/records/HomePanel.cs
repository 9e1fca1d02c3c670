using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>The records tab: every stored run, newest first, and the best run pinned in a row of its own.</summary>
public sealed class HomePanel : Behaviour
{
    public const string PoolName = "playerDataScoreItemPool";
    public const string RowTemplate = "contentItem";
    public const int PreparedRows = 50;

    public FadeGroup? _canvasGroup;
    public float duration = 0.4f;
    public Node? _trans;
    public ContentItem? _highest;
    private ObjectPool? itemPool;
    private SingleData? highestSingle;
    private int index;

    public void AddEventListener()
    {
        if (_trans is null) return;
        var general = GeneralMethod.GetInstance();
        if (general.RegisterPool(PoolName, RowTemplate, PreparedRows, _trans)) itemPool = general.GetObjectPool(PoolName);
    }

    public void RemoveEventListener() => GeneralMethod.GetInstance().UnRegisterPool(PoolName);

    public void ShowPanel(bool show) => TabFade.Show(this, _canvasGroup, duration, show, () => _highest?.SceneObject.Hide());

    public void CreatePlayerData()
    {
        var records = GeneralMethod.GetInstance().LoadPlayerData();
        // A save that did not land leaves an older run on top; it is not this run's, so nothing is marked new.
        var newest = !PlayerData.GetInstance().LastSaveFailed;
        for (var i = 0; i < records.Length; i++)
        {
            index = i;
            if (records[i] is not { } single) break;
            if (itemPool?.GetObject() is { } row)
            {
                row.GetComponent<ContentItem>()?.Info(single, newest && i < 1);
                row.Node.SetSiblingIndex(i);
            }
            if (highestSingle is null || highestSingle.Level < single.Level
                || (highestSingle.Level == single.Level && highestSingle.years > single.years))
                highestSingle = single;
        }
        // With no record at all there is no best run: the pinned row stays hidden.
        if (highestSingle is null || _highest.IsNull()) return;
        _highest.SceneObject.Show();
        _highest.Info(highestSingle, newest && highestSingle.ID < 1);
    }
}
