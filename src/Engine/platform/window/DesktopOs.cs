/*
 * Desktop systems to branch on; Linux is zero, so the default.
 */
namespace Shitu.Engine;

public enum DesktopOs
{
    Linux,
    Windows,
    MacOs,
}
