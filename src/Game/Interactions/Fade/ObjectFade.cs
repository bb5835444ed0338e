// What ObjectFadeIn and ObjectFadeOut share: each listed object, in list order, fades its sprite
// renderer if it has one, otherwise its UI image; an object with neither is skipped with an info
// line, an empty entry with a warning. Components are looked up anew at each call.

namespace Game.Interactions.Fade;

internal static class ObjectFade
{
    public static void Run(List<SceneObject?> objects, float alpha, float duration, float delay, Action done, Component fade)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!EngineObject.IsAlive(obj))
            {
                Log.Warning("{0}: entry {1} of the list is empty; it is skipped", fade, i);
                continue;
            }
            if (obj!.GetComponent<SpriteRenderer>() is { } sprite) AlphaFade.Start(sprite, alpha, duration, delay, done, fade);
            else if (obj.GetComponent<Image>() is { } image) AlphaFade.Start(image, alpha, duration, delay, done, fade);
            else Log.Info("{0}: {1} has neither a sprite renderer nor a UI image to fade", fade, obj.Name);
        }
    }
}
