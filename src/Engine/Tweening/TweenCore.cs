// The pooled state of one tween, delayed call or sequence. Cores are reused: a handle keeps the
// generation it was issued with, and every bump of Generation (when a tween ends) makes the old
// handles stale at once. A core returns to its pool only in the engine's tidy-up at the end of
// the tween phase (or with the sequence that owns it), never in the middle of an iteration.
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

internal enum TweenKind : byte
{
    Call,
    Sequence,
    Float,
    GraphicColor, GraphicAlpha,
    SpriteColor, SpriteAlpha,
    GroupAlpha,
    Move, MoveCoordinate, MoveAnchored,
    Rotate, Scale,
    PunchPosition, PunchRotation, PunchScale,
    ShakePosition, ShakeAnchored,
}

internal struct SequenceEntry
{
    public TweenCore Core;
    public int Generation;
    /// <summary>Sequence time at which the entry begins, its own start delay included.</summary>
    public double Start;
    /// <summary>How long the entry runs once begun (duration times loops).</summary>
    public double Span;
    /// <summary>Set once the entry has passed its end in the current round of the sequence.</summary>
    public bool Done;
}

internal sealed class TweenCore
{
    /// <summary>The engine whose pool the core belongs to.</summary>
    public readonly TweenEngine Owner;
    public int Generation;
    public bool IsLive;
    public bool IsPooled;
    public bool IsSequence;
    public TweenKind Kind;

    // Configuration.
    /// <summary>The object the kind writes to (a graphic, a transform, ...); null for floats and calls.</summary>
    public object? Subject;
    /// <summary>What stop-by-target matches; the subject unless the caller named another.</summary>
    public object? Target;
    public string? Id;
    public double Duration;
    public double Delay;
    public Easing Easing = Tweens.DefaultEasing;
    public int Loops = 1;
    public LoopMode LoopMode;
    public bool RealTime;
    public Action? Completed;
    public Action? Stepped;
    public TaskCompletionSource<bool>? Waiter;

    // Kind-specific values.
    public Func<float>? Getter;
    public Action<float>? Setter;
    public Vector4 From, To;
    public Quaternion FromRotation, ToRotation;
    public Space Space;
    public Axis Axis;
    public RotateMode RotateMode;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool Snapping;
    public bool FadeOut;
    public Vector3[]? ShakePoints;
    public int ShakePointCount;

    // Playback.
    public TweenCore? Parent;
    public long HeldFrame = -1; // the frame it was made or restarted in, whose time passed before it existed
    public bool HasBegun;      // start values have been read
    public bool IsRunning;     // the start delay is over
    public double DelayLeft;
    public double Position;    // seconds since the delay ended, across loops
    public int Round;          // the loop round the sequence's children were last placed in
    public double PlacedAt;    // the sequence time its children were last placed at
    public double LastInsert;  // where the last entry was inserted, for joining the next one to it
    public int Placements;     // counts placements of a sequence's entries, to notice a callback placing them anew
    // The loop round a tween was last placed in, where it starts and the duration it was reckoned
    // with; a placement well inside it needs no new reckoning (see TweenPlayback.Place).
    public int RoundIndex;
    public double RoundStart;
    public double RoundDuration = -1;
    public readonly List<SequenceEntry>? Entries;

    public TweenCore(TweenEngine owner, bool sequence)
    {
        Owner = owner;
        IsSequence = sequence;
        if (sequence) Entries = new List<SequenceEntry>(8);
    }

    /// <summary>Total playing time after the delay; infinity for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Duration * Loops;

    /// <summary>Clears everything a caller set, keeping the buffers for the next use.</summary>
    public void Reset()
    {
        IsLive = false;
        Subject = null;
        Target = null;
        Id = null;
        Duration = Delay = DelayLeft = Position = 0;
        Easing = Tweens.DefaultEasing;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        RealTime = false;
        Completed = Stepped = null;
        Waiter = null;
        Getter = null;
        Setter = null;
        From = To = default;
        FromRotation = ToRotation = Quaternion.Identity;
        Space = Space.World;
        RotateMode = RotateMode.Shortest;
        Parent = null;
        HasBegun = IsRunning = false;
        Round = 0;
        PlacedAt = LastInsert = 0;
        RoundIndex = 0;
        RoundStart = 0;
        RoundDuration = -1;
        ShakePointCount = 0;
        Entries?.Clear();
    }
}
