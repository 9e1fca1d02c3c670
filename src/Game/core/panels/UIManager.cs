using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Core;

/// <summary>
/// Opens and closes the full-screen panels by name and keeps them on a stack: the top one is active,
/// the ones below are paused. Panels leave the stack only from the top, and never appear on it twice.
/// </summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    public const string CanvasPath = "Canvas/Panel";
    private const string ResPath = "Prefabs/UI/";

    public readonly Dictionary<string, ViewTemplate> UIObj = new(StringComparer.Ordinal);

    private SceneObject? UICanvas;
    private readonly Stack<UIBase> UIPanels = new();
    private readonly Dictionary<string, UIBase> CurrentUIDic = new(StringComparer.Ordinal);

    /// <summary>The open panels, top first.</summary>
    public IEnumerable<UIBase> OpenPanels => UIPanels;

    public override bool Initialize()
    {
        UICanvas = Scene.Active?.Find(CanvasPath)
            ?? throw new InvalidOperationException("界面根节点不存在: " + CanvasPath);
        LoadAllUIObject();
        return true;
    }

    public override void UnInitialize()
    {
        UIPanels.Clear();
        UIObj.Clear();
    }

    /// <summary>Pauses the top panel, enters the named one and pushes it. A panel already open is left as it is.</summary>
    public void OpenUI(string uiName)
    {
        if (OpenInstance(uiName) is { } open && UIPanels.Contains(open))
        {
            Log.Warning("界面已经打开: " + uiName);
            return;
        }
        if (UIPanels.TryPeek(out var top)) top.PauseState();
        var panel = GetUIBase(uiName);
        panel.EnterState();
        UIPanels.Push(panel);
    }

    /// <summary>Pops the top panel, lets it leave, and resumes the one below.</summary>
    public void CloseUI()
    {
        if (!UIPanels.TryPop(out var panel)) return;
        panel.LeaveState();
        if (UIPanels.TryPeek(out var top)) top.ResumeState();
    }

    /// <summary>
    /// Closes the named panel if it is on top; a panel lower down stays where it is. The top panel is
    /// resumed either way.
    /// </summary>
    public void CloseUI(string uiName)
    {
        if (UIPanels.Count == 0) return;
        // Looked up without building a view: closing a panel that is not open must not create one.
        var panel = OpenInstance(uiName);
        if (panel is null && !UIObj.ContainsKey(uiName)) throw new KeyNotFoundException("没有这个界面: " + uiName);
        if (panel is not null && UIPanels.Peek() == panel)
        {
            UIPanels.Pop();
            panel.LeaveState();
        }
        if (UIPanels.TryPeek(out var top)) top.ResumeState();
    }

    /// <summary>
    /// A fresh view of the named panel. A view still playing its exit is not reused: it destroys itself
    /// when the exit ends, which would leave a dead panel on the stack.
    /// </summary>
    private UIBase GetUIBase(string UIName)
    {
        if (!UIObj.TryGetValue(UIName, out var template)) throw new KeyNotFoundException("没有这个界面: " + UIName);
        var view = template.Instantiate(UICanvas!.Node);
        var panel = view.GetComponent<UIBase>();
        if (panel is null)
        {
            view.DestroySelf();
            throw new InvalidOperationException("界面模板没有界面组件: " + UIName);
        }
        CurrentUIDic[UIName] = panel;
        return panel;
    }

    /// <summary>The instance last made for the name, while its view is alive.</summary>
    private UIBase? OpenInstance(string uiName) =>
        CurrentUIDic.TryGetValue(uiName, out var panel) && panel.IsNotNull() && panel.SceneObject.IsNotNull()
            ? panel
            : null;

    private void LoadAllUIObject()
    {
        foreach (var template in Resources.LoadAllTemplates(ResPath)) UIObj.Add(template.Name, template);
    }
}
