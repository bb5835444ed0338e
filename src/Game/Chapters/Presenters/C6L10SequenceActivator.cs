// Shows the objects of a list one at a time, stepped by calls or, in auto mode, by its own delay,
// and raises onSequenceComplete each time a step goes past the last entry. The delay routine's
// handle follows one rule: only Pause (and ResetSequence) forgets it; the other steps stop the
// routine but keep the handle, so Resume restarts the delays only after a Pause.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Presenters;

public sealed class C6L10SequenceActivator : Behaviour
{
    /// <summary>The objects shown one at a time; an entry may be empty and still counts as a position.</summary>
    public List<SceneObject?> objects = new();

    /// <summary>Scaled seconds before the next step of a delayed or automatic advance.</summary>
    public float delayBeforeNext = 1f;

    public bool hideAllOnStart = true;

    /// <summary>Auto mode: each shown entry starts the delay to the next.</summary>
    public bool autoPlayAll;

    /// <summary>Raised by every step past the last entry.</summary>
    public SceneEvent onSequenceComplete = new();

    private int _currentIndex = -1;
    private RoutineHandle? _delayHandle;

    protected override void Start()
    {
        if (hideAllOnStart) HideAll();
        if (autoPlayAll) Next();
    }

    /// <summary>One step forward: hides the entry shown, shows the next, or raises the end event past the last.</summary>
    public void Next()
    {
        _delayHandle?.Stop();
        if (_currentIndex >= 0 && _currentIndex < objects.Count) Entries.Set(objects[_currentIndex], false);
        _currentIndex++;
        if (_currentIndex < objects.Count)
        {
            Entries.Set(objects[_currentIndex], true);
            if (autoPlayAll) _delayHandle = StartDelay();
        }
        else onSequenceComplete.Invoke();
    }

    public void NextImmediate()
    {
        _delayHandle?.Stop();
        Next();
    }

    /// <summary>Steps forward after delayBeforeNext, in manual mode as well.</summary>
    public void NextWithDelay()
    {
        _delayHandle?.Stop();
        _delayHandle = StartDelay();
    }

    /// <summary>One step back; starts no delay.</summary>
    public void Previous()
    {
        _delayHandle?.Stop();
        if (_currentIndex < 0) return;
        if (_currentIndex < objects.Count) Entries.Set(objects[_currentIndex], false);
        _currentIndex--;
        Entries.Set(Entries.At(objects, _currentIndex), true);
    }

    /// <summary>Jumps to <paramref name="index"/>; an index outside the list changes nothing at all.</summary>
    public void GoTo(int index)
    {
        if (index < 0 || index >= objects.Count) return;
        _delayHandle?.Stop();
        Entries.Set(Entries.At(objects, _currentIndex), false);
        _currentIndex = index;
        Entries.Set(objects[index], true);
    }

    /// <summary>Auto mode on and back to the first entry; an entry shown before stays visible.</summary>
    public void StartAutoPlay()
    {
        autoPlayAll = true;
        _currentIndex = -1;
        Next();
    }

    public void Pause()
    {
        if (_delayHandle is not { } handle) return;
        handle.Stop();
        _delayHandle = null;
    }

    public void Resume()
    {
        if (_delayHandle is null && autoPlayAll) _delayHandle = StartDelay();
    }

    public void ResetSequence()
    {
        Pause();
        HideAll();
        _currentIndex = -1;
    }

    public void HideAll() => Entries.SetAll(objects, false);

    public int GetCurrentIndex() => _currentIndex;

    public int GetTotalCount() => objects.Count;

    private RoutineHandle StartDelay() => StartRoutine(DelayThenNext());

    private IEnumerator DelayThenNext()
    {
        yield return Wait.Seconds(delayBeforeNext);
        Next();
    }
}
