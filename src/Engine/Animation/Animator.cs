// Placeholder surface of the animator component; the animator is written in its own change.
using Engine.Scenes;

namespace Engine.Animation;

public sealed class Animator : Behaviour
{
    /// <summary>Playback speed; 1 plays clips at their own length.</summary>
    public float Speed { get; set; } = 1f;

    public void SetTrigger(string name) { }
    public void ResetTrigger(string name) { }
    public void SetBool(string name, bool value) { }
    public bool GetBool(string name) => false;
    public void Play(string stateName) { }
    public string CurrentStateName => "";
    public float NormalizedTime => 0f;
}
