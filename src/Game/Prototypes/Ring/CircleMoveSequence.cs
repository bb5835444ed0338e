// The ring of the follower game: it offers its slot markers one at a time through a gate that
// lets one call act per opening, and spins, speeding up toward a cap that grows with the number
// of markers offered. The placed members are its children and spin with it.
// Rule: the counter is markers offered so far, plus one after the last; the spin never slows.

namespace Game.Prototypes.Ring;

public sealed class CircleMoveSequence : Behaviour
{
    /// <summary>The slot markers in the order they are offered, each tagged "FollowerPosition", hidden at first.</summary>
    public List<SceneObject?> followerPositions = new();

    /// <summary>Markers offered so far (plus one after the last).</summary>
    public int currentActiveFollower;

    /// <summary>Each opening lets one call of ActivateNextFollower act.</summary>
    public bool couldActivateNextFollower = true;

    /// <summary>The spin cap in degrees per second for a counter of 5; the cap is proportional to the counter.</summary>
    public float maxSpeed = 100f;

    /// <summary>The spin-up in degrees per second squared.</summary>
    public float acceleration = 30f;

    private float currentSpeed;

    /// <summary>The ring spins.</summary>
    public bool isRotating;

    /// <summary>The current spin in degrees per second.</summary>
    public float CurrentSpeed => currentSpeed;

    /// <summary>Offers the next marker: shows marker <paramref name="index"/> and hides the one before it.</summary>
    public void ActivateNextFollower(int index)
    {
        int count = followerPositions.Count;
        if (currentActiveFollower < count && couldActivateNextFollower)
        {
            SetMarker(index, true);
            currentActiveFollower++;
            couldActivateNextFollower = false;
            if (index > 0 && index < count) SetMarker(index - 1, false);
        }
        else if (currentActiveFollower == count && couldActivateNextFollower)
        {
            currentActiveFollower++;
            SetMarker(index - 1, false);
            couldActivateNextFollower = false;
        }
    }

    private void SetMarker(int index, bool shown)
    {
        if (index < 0 || index >= followerPositions.Count) return;
        followerPositions[index]?.SetActive(shown);
    }

    protected override void Update()
    {
        if (!isRotating) return;
        float dt = Time.DeltaTime;
        currentSpeed = MathF.Min(currentSpeed + acceleration * dt, maxSpeed * currentActiveFollower / 5f);
        Transform.Rotate(new Vector3(0, 0, currentSpeed * dt));
    }
}
