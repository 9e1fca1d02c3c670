using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The templates of the endings gallery, the achievements panel and the achievement notice, made reachable by path.</summary>
public static class ExtrasViews
{
    public static void Register()
    {
    }
}
