namespace Shitu.Core;

/// <summary>Static door to the panel manager, which every caller uses.</summary>
public static class UIMgr
{
    public static void OpenUI(string uiname) => UIManager.GetInstance().OpenUI(uiname);

    public static void CloseUI() => UIManager.GetInstance().CloseUI();

    public static void CloseUI(string uiname) => UIManager.GetInstance().CloseUI(uiname);
}
