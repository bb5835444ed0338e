// A UI image's alpha follows its own anchored height: 1 at startY, 0 at targetY, clamped beyond
// them (either way round). Red, green and blue stay as they are.

namespace Game.Chapters.Controllers;

public sealed class C6L1UIAlphaByYPosition : Behaviour
{
    public float startY;
    public float targetY = 500f;

    public Image? uiImage;
    public RectTransform? rectTransform;

    protected override void Start()
    {
        uiImage = SceneObject.GetComponent<Image>();
        rectTransform = RectTransform;
    }

    protected override void Update()
    {
        if (uiImage is null || rectTransform is null || MathF.Abs(targetY - startY) <= 0.001f) return;
        float t = (rectTransform.AnchoredPosition.Y - startY) / (targetY - startY);
        uiImage.Color = uiImage.Color.WithAlpha(1f - Math.Clamp(t, 0f, 1f));
    }
}
