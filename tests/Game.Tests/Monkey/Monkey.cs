namespace Game.Tests.Monkey;

/// <summary>
/// Random touches for a headless host, from a seed: taps, slow and fast drags, long holds and two
/// fingers at once, mostly inside the screen and sometimes outside it. Each press, movement and
/// release is one event; the monkey runs frames as a finger would and never touches a key.
/// </summary>
internal sealed class Monkey(TestHost host, int seed)
{
    private readonly Random random = new(seed);
    private readonly int width = host.Runtime.ScreenWidth, height = host.Runtime.ScreenHeight;

    /// <summary>Events sent so far.</summary>
    public int Events { get; private set; }

    /// <summary>Runs gestures until <paramref name="events"/> more events have been sent, then lets go of everything.</summary>
    public void Play(int events, Action? afterFrame = null)
    {
        int until = Events + events;
        while (Events < until)
        {
            switch (random.Next(100))
            {
                case < 35: Tap(afterFrame); break;
                case < 55: Drag(slow: true, afterFrame); break;
                case < 75: Drag(slow: false, afterFrame); break;
                case < 83: Hold(afterFrame); break;
                case < 93: TwoFingers(afterFrame); break;
                default: Idle(random.Next(1, 30), afterFrame); break;
            }
        }
        host.Input.ReleaseAll();
        Frame(afterFrame);
    }

    // Most touches land on the screen; one in ten goes past an edge, as a finger sliding off would.
    private Vector2 Point() => random.Next(10) == 0
        ? new Vector2(Range(-0.3f * width, 1.3f * width), Range(-0.3f * height, 1.3f * height))
        : new Vector2(Range(0, width), Range(0, height));

    private float Range(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

    private void Tap(Action? afterFrame)
    {
        Press(Point(), afterFrame);
        Idle(random.Next(0, 3), afterFrame);
        Release(afterFrame);
    }

    private void Drag(bool slow, Action? afterFrame)
    {
        var from = Point();
        var to = Point();
        Press(from, afterFrame);
        int steps = slow ? random.Next(10, 60) : random.Next(1, 4);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Events++;
            Frame(afterFrame);
        }
        if (random.Next(4) == 0) Idle(random.Next(1, 20), afterFrame); // a pause before letting go
        Release(afterFrame);
    }

    private void Hold(Action? afterFrame)
    {
        var at = Point();
        Press(at, afterFrame);
        int frames = random.Next(40, 220);
        for (int i = 0; i < frames; i++)
        {
            // A held finger is never quite still.
            if (i % 16 == 0)
            {
                host.Input.PointerPosition = at + new Vector2(Range(-3, 3), Range(-3, 3));
                Events++;
            }
            Frame(afterFrame);
        }
        Release(afterFrame);
    }

    private void TwoFingers(Action? afterFrame)
    {
        Vector2 a = Point(), b = Point(), aTo = Point(), bTo = Point();
        host.Input.SetFinger(1, a);
        host.Input.SetFinger(2, b);
        Events += 2;
        Frame(afterFrame);
        int steps = random.Next(1, 30);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            host.Input.SetFinger(1, Vector2.Lerp(a, aTo, t));
            host.Input.SetFinger(2, Vector2.Lerp(b, bTo, t));
            Events += 2;
            Frame(afterFrame);
        }
        host.Input.LiftFinger(random.Next(2) == 0 ? 1 : 2);
        Events++;
        Frame(afterFrame);
        host.Input.LiftFinger(1);
        host.Input.LiftFinger(2);
        Events++;
        Frame(afterFrame);
    }

    private void Press(Vector2 at, Action? afterFrame)
    {
        host.Input.PointerPosition = at;
        host.Input.SetButton(0, true);
        Events++;
        Frame(afterFrame);
    }

    private void Release(Action? afterFrame)
    {
        host.Input.SetButton(0, false);
        Events++;
        Frame(afterFrame);
    }

    private void Idle(int frames, Action? afterFrame)
    {
        for (int i = 0; i < frames; i++) Frame(afterFrame);
    }

    private void Frame(Action? afterFrame)
    {
        host.Frames();
        afterFrame?.Invoke();
    }
}
