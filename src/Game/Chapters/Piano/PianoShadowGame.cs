// The piano shadow reaction game: after a start delay, a loop ticks at a steadily shrinking
// interval; each tick raises the difficulty and, while fewer keys carry a shadow than allowed,
// shadows one more idle key picked at random. A hit is only logged; a wrong press or a shadow that
// runs out raises OnPlayerFailed. The game has no win and no end: what ends the level is the level's.
// Rule: OnPlayerFailed is static and outlives the scene; its subscribers leave when disabled.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Piano;

public sealed class PianoShadowGame : Behaviour
{
    /// <summary>The keys; a key's index here is its id. Empty entries keep their index.</summary>
    public List<PianoKey?> allKeys = new();

    /// <summary>Tick interval, shadow time and shadows allowed at once when a game starts.</summary>
    public float initialSpawnInterval = 2;
    public float initialShadowDuration = 3;
    public int initialMaxActive = 1;

    /// <summary>Floors of the interval and the shadow time; the allowance once the counter passes 70.</summary>
    public float minSpawnInterval = 0.4f;
    public float minShadowDuration = 0.8f;
    public int absoluteMaxActive = 5;

    /// <summary>Per tick the interval drops by this and the shadow time by half of it.</summary>
    public float difficultyIncreaseRate = 0.05f;

    /// <summary>Scaled seconds before the first tick.</summary>
    public float gameStartDelay = 2;

    /// <summary>Raised on every failure with the key's id and its type name ("White" or "Black").</summary>
    public static event Action<int, string>? OnPlayerFailed;

    private bool _isGameRunning;
    private float _currentInterval;
    private float _currentDuration;
    private int _currentMaxActive;
    private float _timeCounter;
    private RoutineHandle gameLoop;
    private readonly List<PianoKey> idleKeys = new();
    private Action<PianoKey>? onTimeout;

    /// <summary>The tick interval in force, the shadow time of the next shadow and the allowance.</summary>
    public float CurrentInterval => _currentInterval;
    public float CurrentDuration => _currentDuration;
    public int CurrentMaxActive => _currentMaxActive;

    protected override void Start()
    {
        onTimeout = OnKeyTimeout;
        for (int i = 0; i < allKeys.Count; i++)
        {
            var key = allKeys[i];
            if (!IsAlive(key)) continue;
            key!.keyId = i;
            key._onSuccess = OnKeyHit;
            key._onWrongClick = OnWrongClick;
        }
        StartGame();
    }

    /// <summary>Starts a game from the initial difficulty; a game already running is replaced, not doubled.</summary>
    public void StartGame()
    {
        _isGameRunning = true;
        _currentInterval = initialSpawnInterval;
        _currentDuration = initialShadowDuration;
        _currentMaxActive = initialMaxActive;
        _timeCounter = 0;
        for (int i = 0; i < allKeys.Count; i++)
            if (IsAlive(allKeys[i])) allKeys[i]!.ResetKey();
        // Two loops would both tick and both raise the difficulty.
        gameLoop.Stop();
        gameLoop = StartRoutine(GameLoop());
    }

    private IEnumerator GameLoop()
    {
        yield return Wait.Seconds(gameStartDelay);
        while (_isGameRunning)
        {
            RaiseDifficulty();
            SpawnShadow();
            yield return Wait.Seconds(_currentInterval);
        }
    }

    internal void RaiseDifficulty()
    {
        _timeCounter += _currentInterval;
        _currentInterval = Math.Max(minSpawnInterval, _currentInterval - difficultyIncreaseRate);
        _currentDuration = Math.Max(minShadowDuration, _currentDuration - 0.5f * difficultyIncreaseRate);
        if (_timeCounter > 10 && _currentMaxActive <= 1) _currentMaxActive = 2;
        if (_timeCounter > 25 && _currentMaxActive <= 2) _currentMaxActive = 3;
        if (_timeCounter > 45 && _currentMaxActive <= 3) _currentMaxActive = 4;
        if (_timeCounter > 70 && _currentMaxActive < absoluteMaxActive) _currentMaxActive = absoluteMaxActive;
    }

    private void SpawnShadow()
    {
        int active = 0;
        idleKeys.Clear();
        for (int i = 0; i < allKeys.Count; i++)
        {
            var key = allKeys[i];
            if (!IsAlive(key)) continue;
            if (key!.IsActive) active++;
            else idleKeys.Add(key);
        }
        if (active >= _currentMaxActive || idleKeys.Count == 0) return;
        idleKeys[RandomRange.Int(0, idleKeys.Count)].Activate(_currentDuration, onTimeout!);
    }

    private void OnKeyHit(int keyId) => Log.Info("✓ 消除 {0}", keyId);

    private void OnKeyTimeout(PianoKey key)
    {
        Log.Info("✗ 超时失败！");
        RaisePlayerFailed(key.keyId, key.TypeName);
    }

    private void OnWrongClick(PianoKey key)
    {
        Log.Info("✗ 错误点击！处罚触发");
        RaisePlayerFailed(key.keyId, key.TypeName);
    }

    internal static void RaisePlayerFailed(int keyId, string keyType) => OnPlayerFailed?.Invoke(keyId, keyType);
}
