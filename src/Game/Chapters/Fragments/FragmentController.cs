// A picture broken into fragments that twitch on their own (a short springy turn after a random
// pause in real time, over and over) until a click on the picture bursts them outward from their
// common centre with a random spin; each then fades out and is destroyed, and once the last one
// is done a configured object is shown, at once or after a delay in real time.
// Rules: the twitching runs on the tweening library's clock, so the controller has no per-frame
// work; stopping the twitching also cancels the pauses still waiting, so a stop and a start never
// leave a fragment with two loops; once an explosion has started, further clicks are ignored
// until ResetAll.
using Engine.Tweening;

namespace Game.Chapters.Fragments;

public sealed class FragmentController : Behaviour, IPointerClickHandler
{
    /// <summary>One fragment's element, image, starting pose and running twitch.</summary>
    public sealed class FragmentData
    {
        public RectTransform? rectTransform;
        public Image? image;
        public Vector3 originalPosition;
        public Quaternion originalRotation;
        public TweenHandle shakeTween;

        // The pause before the next twitch, and the two steps of the loop made once, so a
        // twitching fragment allocates nothing.
        internal TweenHandle pause;
        internal Action? onPauseOver;
        internal Action? onTwitchDone;
        internal Action? onFlightDone;
    }

    public float minShakeStrength = 5;
    public float maxShakeStrength = 15;

    /// <summary>Seconds of one twitch.</summary>
    public float shakeDuration = 0.3f;

    /// <summary>Bounds of the pause before each twitch, in real seconds.</summary>
    public float minInterval = 0.5f;
    public float maxInterval = 2;

    /// <summary>Flight distance along a unit direction, in world units.</summary>
    public float explodeForce = 500;
    public float explodeDuration = 0.8f;
    public bool fadeOutAfterExplode = true;
    public float fadeOutDuration = 0.5f;

    /// <summary>Shown once every fragment has finished.</summary>
    public SceneObject? activateAfterExplode;

    /// <summary>Real seconds before showing it; 0 or less shows it at once.</summary>
    public float activateDelay;

    /// <summary>The fragments; when empty before the first frame, the elements of the direct children.</summary>
    public List<RectTransform?> fragments = new();

    /// <summary>The twitch loops go on only while set.</summary>
    public bool isShaking = true;
    public bool autoStartShake = true;

    private readonly List<FragmentData> fragmentDataList = new();
    private int explodingCount;
    private bool exploded;

    /// <summary>The records, one per fragment, in list order.</summary>
    public IReadOnlyList<FragmentData> Records => fragmentDataList;

    /// <summary>Flights not yet finished.</summary>
    public int ExplodingCount => explodingCount;

    protected override void Start()
    {
        BuildRecords();
        if (autoStartShake) StartAllShake();
    }

    protected override void OnDestroy() => StopAllShake();

    public void OnPointerClick(PointerEventData eventData) => ExplodeAll();

    public void StartAllShake()
    {
        isShaking = true;
        for (int i = 0; i < fragmentDataList.Count; i++) Twitch(fragmentDataList[i]);
    }

    public void StopAllShake()
    {
        isShaking = false;
        for (int i = 0; i < fragmentDataList.Count; i++)
        {
            var record = fragmentDataList[i];
            record.pause.Stop();
            record.shakeTween.Stop();
            if (IsAlive(record.rectTransform)) Tweens.StopAll(record.rectTransform!);
        }
    }

    public void ExplodeAll()
    {
        if (fragmentDataList.Count == 0 || exploded) return;
        exploded = true;
        StopAllShake();
        var centre = Vector3.Zero;
        int alive = 0;
        for (int i = 0; i < fragmentDataList.Count; i++)
        {
            if (!IsAlive(fragmentDataList[i].rectTransform)) continue;
            centre += fragmentDataList[i].rectTransform!.Position;
            alive++;
        }
        centre = alive > 0 ? centre / alive : Transform.Position;
        explodingCount = alive;
        for (int i = 0; i < fragmentDataList.Count; i++)
            if (IsAlive(fragmentDataList[i].rectTransform)) Fly(fragmentDataList[i], centre);
    }

    /// <summary>Brings the surviving fragments home with full alpha and twitching again; clicks count again.</summary>
    public void ResetAll()
    {
        StopAllShake();
        for (int i = 0; i < fragmentDataList.Count; i++)
        {
            var record = fragmentDataList[i];
            if (!IsAlive(record.rectTransform)) continue;
            var rect = record.rectTransform!;
            Tweens.StopAll(rect);
            rect.Position = record.originalPosition;
            rect.Rotation = record.originalRotation;
            if (IsAlive(record.image))
            {
                Tweens.StopAll(record.image!);
                record.image!.Color = record.image.Color.WithAlpha(1);
            }
        }
        exploded = false;
        isShaking = true;
        StartAllShake();
    }

    private void BuildRecords()
    {
        fragmentDataList.Clear();
        if (fragments.Count == 0)
        {
            var children = Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform rect) fragments.Add(rect);
        }
        for (int i = 0; i < fragments.Count; i++)
        {
            var rect = fragments[i];
            if (!IsAlive(rect)) continue;
            var record = new FragmentData
            {
                rectTransform = rect,
                image = rect!.SceneObject.GetComponent<Image>(),
                originalPosition = rect.Position,
                originalRotation = rect.Rotation,
            };
            record.onPauseOver = () => Punch(record);
            record.onTwitchDone = () => Twitch(record);
            record.onFlightDone = () => FragmentDone(record);
            fragmentDataList.Add(record);
        }
    }

    private void Twitch(FragmentData record)
    {
        if (!isShaking || !IsAlive(record.rectTransform)) return;
        record.pause.Stop();
        record.pause = Tweens.CallLater(RandomRange.Float(minInterval, maxInterval), record.onPauseOver!, realTime: true);
    }

    private void Punch(FragmentData record)
    {
        if (!isShaking || !IsAlive(record.rectTransform)) return;
        // The draws come in this order: strength, then x, y and z.
        float s = RandomRange.Float(minShakeStrength, maxShakeStrength);
        float x = RandomRange.Float(-0.3f * s, 0.3f * s);
        float y = RandomRange.Float(-0.3f * s, 0.3f * s);
        float z = RandomRange.Float(-s, s);
        record.shakeTween = Tweens.PunchRotation(record.rectTransform!, new Vector3(x, y, z), shakeDuration, vibrato: 8, elasticity: 0.5f)
            .Eased(Easing.QuadOut)
            .OnDone(record.onTwitchDone);
    }

    private void Fly(FragmentData record, Vector3 centre)
    {
        var rect = record.rectTransform!;
        var position = rect.Position;
        var d = Normalised(position - centre);
        if (d.LengthSquared() < 1e-10f) d = Normalised(new Vector3(RandomRange.Float(-1, 1), RandomRange.Float(-1, 1), 0));
        float jx = RandomRange.Float(-0.3f, 0.3f);
        float jy = RandomRange.Float(-0.3f, 0.3f);
        var target = position + new Vector3(d.X + jx, d.Y + jy, d.Z) * explodeForce;
        float spin = RandomRange.Float(-360, 360);
        // Made the element's own, so a reset that stops the element's tweens stops the whole flight.
        var flight = Tweens.NewSequence().For(rect)
            .Then(Tweens.Move(rect, target, explodeDuration).Eased(Easing.QuadOut))
            .Alongside(Tweens.Rotate(rect, new Vector3(0, 0, spin), explodeDuration, Space.Self).Eased(Easing.QuadOut));
        if (fadeOutAfterExplode && IsAlive(record.image)) flight.Then(Tweens.Fade(record.image!, 0, fadeOutDuration));
        flight.OnDone(record.onFlightDone);
    }

    private static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    private void FragmentDone(FragmentData record)
    {
        explodingCount--;
        if (explodingCount <= 0) Finish();
        if (fadeOutAfterExplode && IsAlive(record.rectTransform)) Destroy(record.rectTransform!.SceneObject);
    }

    private void Finish()
    {
        if (!IsAlive(activateAfterExplode)) return;
        if (activateDelay > 0) Tweens.CallLater(activateDelay, ShowActivated, realTime: true);
        else activateAfterExplode!.SetActive(true);
    }

    private void ShowActivated()
    {
        if (IsAlive(activateAfterExplode)) activateAfterExplode!.SetActive(true);
    }
}
