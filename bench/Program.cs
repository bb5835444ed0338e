// The benchmarks: `dotnet run -c Release --project bench [tweens|frame|drag]` (all without an argument).
namespace Bench;

internal static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        if (which is "all" or "frame") FrameBench.Run();
        if (which is "all" or "tweens") TweensBench.Run();
        if (which is "all" or "drag") DragBench.Run();
        if (which is not ("all" or "frame" or "tweens" or "drag"))
        {
            Console.Error.WriteLine($"unknown benchmark '{which}': use tweens, frame or drag");
            return 2;
        }
        return 0;
    }
}
