// The benchmarks: `dotnet run -c Release --project bench [tweens|frame]` (both without an argument).
namespace Bench;

internal static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        if (which is "all" or "frame") FrameBench.Run();
        if (which is "all" or "tweens") TweensBench.Run();
        if (which is not ("all" or "frame" or "tweens"))
        {
            Console.Error.WriteLine($"unknown benchmark '{which}': use tweens or frame");
            return 2;
        }
        return 0;
    }
}
