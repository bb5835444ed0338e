// The benchmarks: `dotnet run -c Release --project bench [NAME...]`, all of them without a name.
// The window ones (render, text) need a display; under Xvfb they measure software GL.
namespace Bench;

internal static class Program
{
    private static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("frame", FrameBench.Run),
        ("prototypes", PrototypeLevelsBench.Run),
        ("tweens", TweensBench.Run),
        ("drag", DragBench.Run),
        ("jigsaw", JigsawBench.Run),
        ("photo", PhotoBench.Run),
        ("render", RenderBench.Run),
        ("text", TextBench.Run),
        ("load", LoadBench.Run),
        ("chapters", ChaptersBench.Run),
        ("blur", BlurBench.Run),
    ];

    public static int Main(string[] args)
    {
        if (args is ["load-one", var scene]) { LoadBench.RunOne(int.Parse(scene, System.Globalization.CultureInfo.InvariantCulture)); return 0; }
        var chosen = args.Length > 0 ? args : Array.ConvertAll(Benchmarks, b => b.Name);
        foreach (var name in chosen)
        {
            int i = Array.FindIndex(Benchmarks, b => b.Name == name);
            if (i < 0)
            {
                Console.Error.WriteLine($"unknown benchmark '{name}': use {string.Join(", ", Array.ConvertAll(Benchmarks, b => b.Name))}");
                return 2;
            }
        }
        foreach (var name in chosen) Array.Find(Benchmarks, b => b.Name == name).Run();
        return 0;
    }
}
