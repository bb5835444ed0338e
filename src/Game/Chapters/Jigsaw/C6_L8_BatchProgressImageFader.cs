// The jigsaw's progress picture: on each batch the scatter completes, its graphics fade in,
// either all together to an alpha proportional to the share of batches done, or a growing share
// of them, in list order, to full. Each graphic has at most one fade; a new one replaces it and
// starts from the alpha the graphic has then.
// Rule: listens only while enabled; batches completed while it is disabled pass it by.
using System.Collections;
using Engine.Routines;

namespace Game.Chapters.Jigsaw;

public sealed class C6_L8_BatchProgressImageFader : Behaviour
{
    public enum FadeMode { AllTogether = 0, OneByOne = 1 }

    public C6L8PuzzleScatter? puzzleScatter;
    public List<Graphic?> images = new();
    public float startAlpha;
    public float endAlpha = 1;

    /// <summary>Scaled seconds per fade.</summary>
    public float fadeDuration = 0.5f;
    public FadeMode fadeMode = FadeMode.AllTogether;

    private int _totalBatches;
    private int _completedBatches;
    private readonly Dictionary<Graphic, RoutineHandle> _fadeHandles = new();
    private Action<int>? listener;

    protected override void OnEnable()
    {
        if (puzzleScatter is null) return;
        listener ??= OnBatchCompleted;
        puzzleScatter.onBatchCompleted.AddListener(listener);
    }

    protected override void OnDisable()
    {
        if (puzzleScatter is not null && listener is not null) puzzleScatter.onBatchCompleted.RemoveListener(listener);
    }

    protected override void Start()
    {
        if (puzzleScatter is null)
        {
            Log.Error("BatchProgressImageFader: 未设置 PuzzleScatter！");
            return;
        }
        _totalBatches = puzzleScatter.batches.Count;
        InitializeImages();
    }

    /// <summary>Completed share of the batches, 0 when there are none.</summary>
    public float GetProgress() => _totalBatches == 0 ? 0 : (float)_completedBatches / _totalBatches;

    /// <summary>Back to no batch done: every fade stops and the starting alphas return.</summary>
    public void ResetBatchProgress()
    {
        _completedBatches = 0;
        foreach (var handle in _fadeHandles.Values) handle.Stop();
        _fadeHandles.Clear();
        InitializeImages();
    }

    private void OnBatchCompleted(int index)
    {
        _completedBatches = index + 1;
        Log.Info($"BatchProgressImageFader: 批次 {index} 完成，进度 {_completedBatches}/{_totalBatches}");
        if (fadeMode == FadeMode.AllTogether) UpdateAllImagesAlpha();
        else ShowNextImage();
    }

    private void UpdateAllImagesAlpha()
    {
        float t = _totalBatches == 0 ? 0 : Math.Clamp((float)_completedBatches / _totalBatches, 0, 1);
        float alpha = startAlpha + (endAlpha - startAlpha) * t;
        Log.Info($"更新所有图片透明度: {alpha:F2}");
        for (int i = 0; i < images.Count; i++)
            if (IsAlive(images[i])) FadeToAlpha(images[i]!, alpha);
    }

    private void ShowNextImage()
    {
        int total = images.Count;
        // Single precision, division first, as the share is defined.
        float share = _totalBatches == 0 ? float.PositiveInfinity : (float)total / _totalBatches * _completedBatches;
        int count = Math.Min(total, float.IsFinite(share) ? (int)MathF.Ceiling(share) : total);
        Log.Info($"显示图片数量: {count}/{total}");
        for (int i = 0; i < count; i++)
        {
            var image = images[i];
            if (IsAlive(image) && GetAlpha(image!) < endAlpha) FadeToAlpha(image!, endAlpha);
        }
    }

    private void FadeToAlpha(Graphic graphic, float alpha)
    {
        if (_fadeHandles.TryGetValue(graphic, out var running)) running.Stop();
        _fadeHandles[graphic] = StartRoutine(FadeOverTime(graphic, alpha));
    }

    private IEnumerator FadeOverTime(Graphic graphic, float target)
    {
        float from = GetAlpha(graphic);
        float elapsed = 0;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(graphic, from + (target - from) * Math.Min(elapsed / fadeDuration, 1));
            yield return null;
        }
        SetAlpha(graphic, target);
    }

    private static void SetAlpha(Graphic graphic, float alpha)
    {
        if (IsAlive(graphic)) graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    private static float GetAlpha(Graphic graphic) => graphic.Color.A;

    private void InitializeImages()
    {
        float alpha = fadeMode == FadeMode.OneByOne ? 0 : startAlpha;
        for (int i = 0; i < images.Count; i++)
            if (IsAlive(images[i])) SetAlpha(images[i]!, alpha);
    }
}
