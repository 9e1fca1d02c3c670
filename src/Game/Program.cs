namespace Shitu;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("仕途");
        return 0;
    }
}
