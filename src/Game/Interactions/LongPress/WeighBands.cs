// The speed bands the two weighing dials share: which band an angle lies in, the speed it gives
// and the back object it shows. Band 4 (240 to 270) takes the speed of band 3 and never arms the
// pressure; outside 0 < a < 270 there is no band and nothing changes.

namespace Game.Interactions.LongPress;

internal static class WeighBands
{
    /// <summary>The angle at which the dial is full, in degrees.</summary>
    public const float FullAngle = 270f;

    /// <summary>Entries <c>gradientSpeed</c> needs when the bands are on.</summary>
    public const int SpeedCount = 4;

    /// <summary>Entries <c>backObjects</c> needs when the bands are on.</summary>
    public const int BackObjectCount = 5;

    /// <summary>The band of <paramref name="angle"/>, 0 to 4, or -1 for none (a &lt;= 0 or a &gt;= 270).</summary>
    public static int Of(float angle)
    {
        if (angle <= 0f || angle >= FullAngle) return -1;
        if (angle < 60f) return 0;
        if (angle < 120f) return 1;
        if (angle < 180f) return 2;
        if (angle < 240f) return 3;
        return 4;
    }

    /// <summary>The gradientSpeed entry band <paramref name="band"/> (0 to 4) runs at.</summary>
    public static int SpeedIndex(int band) => band < SpeedCount ? band : SpeedCount - 1;

    /// <summary>Only the first four bands arm the pressure.</summary>
    public static bool Arms(int band) => band < SpeedCount;

    /// <summary>
    /// Sets <paramref name="rotateSpeed"/> to the band's speed and returns the band of
    /// <paramref name="angle"/> (0 to 4), or -1 when there is none or the lists are too short
    /// (warned about once per owner). Showing the band's back object is the dial's.
    /// </summary>
    public static int Apply(Behaviour owner, float angle, float[]? gradientSpeed, List<SceneObject?>? backObjects,
        ref float rotateSpeed)
    {
        int band = Of(angle);
        if (band < 0) return -1;
        if (gradientSpeed is null || gradientSpeed.Length < SpeedCount
            || backObjects is null || backObjects.Count < BackObjectCount)
        {
            Log.WarningOnce(owner, "{0}: changeSpeed needs 4 gradientSpeed entries and 5 backObjects; the bands are skipped", owner);
            return -1;
        }
        rotateSpeed = gradientSpeed[SpeedIndex(band)];
        return band;
    }

    /// <summary>Turns the needle (when set) by <paramref name="degrees"/> about its z axis and returns them, for the angle count.</summary>
    public static float Turn(Transform? needle, float degrees)
    {
        needle?.Rotate(new System.Numerics.Vector3(0f, 0f, degrees));
        return degrees;
    }
}
