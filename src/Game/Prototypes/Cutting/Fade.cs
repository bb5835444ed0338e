// The scene singleton that fades a scene object's sprite renderer in or out by its alpha, with
// the tweening library's default ease. The last Fade to wake is the instance; it is never
// cleared, so a caller tests that the instance is still alive.
using Engine.Tweening;

namespace Game.Prototypes.Cutting;

public sealed class Fade : Behaviour
{
    public static Fade? instance;

    protected override void Awake() => instance = this;

    /// <summary>Tweens the alpha of the sprite renderer on <paramref name="fadeObject"/> to 0 over <paramref name="time"/> seconds.</summary>
    public void FadeOut(SceneObject? fadeObject, float time) => FadeTo(fadeObject, 0f, time);

    /// <summary>Tweens the alpha of the sprite renderer on <paramref name="fadeObject"/> to 1 over <paramref name="time"/> seconds.</summary>
    public void FadeIn(SceneObject? fadeObject, float time) => FadeTo(fadeObject, 1f, time);

    private void FadeTo(SceneObject? fadeObject, float alpha, float time)
    {
        var sprite = fadeObject?.GetComponent<SpriteRenderer>();
        if (sprite is null)
        {
            Log.Warning("{0}: {1} has no sprite renderer to fade", this, fadeObject?.Name ?? "(no object)");
            return;
        }
        Tweens.Fade(sprite, alpha, time);
    }
}
