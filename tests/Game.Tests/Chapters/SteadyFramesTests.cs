// The chapter mechanics left running by themselves, all in one scene, through every kind of step
// they take (switches, waits, cross-fades, falls, a walk, a blur pulse through a camera effect):
// once warm, seconds of frames allocate nothing.
using Engine.Rendering;
using Engine.UI;
using Game.Chapters.Controllers;
using Game.Chapters.Presenters;
using Game.Chapters.Sequencers;
using Game.Interactions.Rotate;
using Game.SceneFlow;

namespace Game.Tests.Chapters;

public sealed class SteadyFramesTests
{
    /// <summary>
    /// Makes count new objects named name0, name1 and so on. Each call builds its own, so no two
    /// components below share a row.
    /// </summary>
    private static List<SceneObject?> Row(string name, int count)
    {
        var list = new List<SceneObject?>();
        for (int i = 0; i < count; i++) list.Add(new SceneObject(name + i));
        return list;
    }

    [Fact]
    public void Running_sequencers_presenters_and_controllers_allocate_nothing_once_warm()
    {
        GameStatics.Reset();
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        ObjectCycle cycle = null!;
        host.Open(() =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent(new Camera());
            // One material goes to both the image effect and the blur control, so a value the
            // control writes to it is the one the effect draws with.
            var blur = new Material("Blur.fs");
            camera.AddComponent(new TestImageEffect { EffectMaterial = blur });
            camera.AddComponent(new BlurControl { blurMaterial = blur, blurDuration = 0.5f, pauseDuration = 0.25f });

            // At 0.1 s a switch, the 4 measured seconds hold about 40 switches, so the steps
            // themselves are measured and not just the waits between them.
            cycle = new SceneObject("Cycle").AddComponent(new ObjectCycle { targetObjects = Row("C", 3), switchInterval = 0.1f });
            new SceneObject("Cycle5").AddComponent(new C5L4ObjectCycle { cycleObjects = Row("K", 3), interval = 0.1f });
            new SceneObject("Blue").AddComponent(new C6L4RandomBlueController { targetObjects = Row("B", 3), interval = 0.1f });
            var spawn = new SceneObject("Spawn");
            new SceneObject("Notes").AddComponent(new C5L4NoteLoopController { movingObjects = Row("N", 3), spawnPoint = spawn.Transform, currentSpeed = 40, currentInterval = 0.1f });

            var start = new SceneObject("Start");
            var end = new SceneObject("End");
            end.Transform.Position = new Vector3(2, 0, 0);
            var walker = new SceneObject("Walker");
            walker.AddComponent(new C5L4PeopleLoop { startPointObject = start.Transform, endPointObject = end.Transform, startDelay = 0.1f, loopDelay = 0.1f });
            new SceneObject("Light").AddComponent(new C6L6PanController { target = walker.Transform });

            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            var images = new List<SceneObject?>();
            for (int i = 0; i < 3; i++)
            {
                var image = SceneObject.CreateUI("Image" + i, canvas.Transform);
                image.AddComponent(new Image());
                images.Add(image);
            }
            new SceneObject("Loop").AddComponent(new C6L5LoopPlayback { images = images, interval = 0.2f, fadeDuration = 0.1f });
            images[0]!.AddComponent(new C6L1UIAlphaByYPosition());
            var knob = SceneObject.CreateUI("Knob", canvas.Transform).AddComponent(new Rotate());
            new SceneObject("Food").AddComponent(new FoodAnimationController { targetRotate = knob, nextButton = new SceneObject("Next") });
        });
        host.Frames(2);
        // This cycle is started by hand; the other components get no start call here and run from
        // the frames alone.
        cycle.StartCycling();
        // The warm-up takes up one-time allocations, such as static initialisers and lists growing
        // to their working size. Six seconds cover many rounds of the 0.1 s to 0.5 s settings
        // above.
        host.Seconds(6);

        // The counter only grows and covers this thread alone, so neither a garbage collection nor
        // a test on another thread changes the difference. Work done on another thread would not
        // be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Seconds(4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A component that failed and stopped would also allocate nothing, so the zero means
        // something only while no error was logged.
        Assert.Empty(host.Errors);
    }
}
