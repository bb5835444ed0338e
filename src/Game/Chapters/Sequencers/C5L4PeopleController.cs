// Shows one group of objects at a time and moves to the next group on counted calls: the first
// switch takes firstSwitchThreshold calls, every later one subsequentSwitchThreshold. It never
// wraps: at the last group a switch shows that group again (and still logs).

namespace Game.Chapters.Sequencers;

public sealed class C5L4PeopleController : Behaviour
{
    public List<ObjectGroup>? allGroups = new();
    public bool initializeOnStart = true;

    /// <summary>Calls the first switch needs.</summary>
    public int firstSwitchThreshold = 4;

    /// <summary>Calls every later switch needs.</summary>
    public int subsequentSwitchThreshold = 1;

    private int _currentIndex;
    private int _currentClickCount;
    private bool _isFirstPhase = true;

    protected override void Start()
    {
        if (initializeOnStart) InitializeGroups();
    }

    /// <summary>Counts a call; switches to the next group once the count reaches the threshold.</summary>
    public void SwitchToNextGroup()
    {
        if (allGroups is not { Count: > 0 }) return;
        int threshold = _isFirstPhase ? firstSwitchThreshold : subsequentSwitchThreshold;
        _currentClickCount++;
        Log.Info("触发计数: {0} / {1}", _currentClickCount, threshold);
        if (_currentClickCount < threshold) return;
        PerformRealSwitch();
        _currentClickCount = 0;
        if (_isFirstPhase)
        {
            _isFirstPhase = false;
            Log.Info("第一阶段结束，进入正常切换模式。");
        }
    }

    private void InitializeGroups()
    {
        if (allGroups is not { Count: > 0 }) return;
        for (int i = 0; i < allGroups.Count; i++) SetGroupActive(i, i == 0);
        _currentIndex = 0;
        _currentClickCount = 0;
        _isFirstPhase = true;
    }

    private void SetGroupActive(int index, bool state)
    {
        if (allGroups is null || index < 0 || index >= allGroups.Count) return;
        Entries.SetAll(allGroups[index]?.targets, state);
    }

    private void PerformRealSwitch()
    {
        SetGroupActive(_currentIndex, false);
        if (_currentIndex < allGroups!.Count - 1) _currentIndex++;
        SetGroupActive(_currentIndex, true);
        Log.Info(">>> 视觉切换执行完毕! 当前显示第 {0} 组: {1}", _currentIndex, allGroups[_currentIndex]?.groupName);
    }
}
