/*
 * Checks that a busy scene, once settled, runs its frames without allocating managed memory. The
 * small behaviours each exercise one kind of per-frame work: update callbacks, a long wait, a
 * routine resumed each frame, and toggling and looking up objects. The test builds them into one
 * scene, runs warm-up frames, then compares the thread's allocation counter before and after
 * another hundred frames.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public class SteadyFrameTests
{
    private sealed class Spinner : Behaviour
    {
        public float angle;
        protected internal override void Update() => angle += Time.DeltaTime;
        protected internal override void LateUpdate() => angle *= 0.999f;
        protected internal override void FixedUpdate() => angle -= Time.DeltaTime * 0.5f;
    }

    private sealed class Waiter : Behaviour
    {
        public int woke;
        public void Nothing() { }
        protected internal override void Start() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            while (true)
            {
                // The full name is needed because the method Wait hides the type of that name
                // here. A thousand seconds is far longer than the test's frames, so the routine
                // stays waiting throughout.
                yield return Engine.Routines.Wait.Seconds(1000);
                woke++;
            }
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int frames;
        protected internal override void OnEnable() => StartRoutine(EveryFrame());

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
    }

    /// <summary>Blinks a child each frame and looks an object up by tag, as game code does.</summary>
    private sealed class Blinker : Behaviour
    {
        public SceneObject? child;
        public int found;
        protected internal override void Update()
        {
            child!.SetActive(!child.ActiveSelf);
            if (FindWithTag("Goal") is not null) found++;
            // The line above switches the child off on every other frame, so the search must
            // include inactive objects to find its Spinner each time.
            if (GetComponentInChildren<Spinner>(includeInactive: true) is not null) found++;
        }
    }

    [Fact]
    public void A_steady_frame_of_five_hundred_behaviours_and_a_waiting_routine_allocates_nothing()
    {
        using var host = new TestHost();
        host.Open(() =>
        {
            for (int i = 0; i < 500; i++) new SceneObject("S" + i).AddComponent<Spinner>();
            new SceneObject("W").AddComponent<Waiter>();
            new SceneObject("T").AddComponent<Ticker>();
            var blink = new SceneObject("B");
            var child = new SceneObject("BChild", blink.Transform);
            child.AddComponent<Spinner>();
            blink.AddComponent(new Blinker { child = child });
            new SceneObject("Goal") { Tag = "Goal" };
            new SceneObject("R").AddComponent<Waiter>().Invoke(nameof(Waiter.Nothing), 5000); // a pending delayed call too
        });
        host.Input.SetKey(Engine.Input.Key.A, true);
        host.Input.SetFinger(3, new System.Numerics.Vector2(10, 10));
        // The warm-up lets one-time costs, such as growing lists and first calls, fall outside the
        // measured frames.
        host.Frames(100);
        // The three are the waiting routines of W and R and the Ticker's; the delayed call on R is
        // not counted as a routine.
        Assert.Equal(3, host.Runtime.Routines.RunningCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a false pass: a behaviour that failed and stopped working could also
        // allocate nothing.
        Assert.Empty(host.Errors);
    }
}
