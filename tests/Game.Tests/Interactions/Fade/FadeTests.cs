/*
 * Checks the components that fade images and sprites in or out, and the one that makes a canvas
 * group transparent. Open builds the scene without running a frame, so a test can attach its
 * listeners before the components start. The first frame is when the AllChildren fades collect
 * their targets; later fades act on that collection, whatever has been switched on or off since.
 * Tests then let time pass and compare alphas and the number of events raised, which is one per
 * faded graphic and not one per fade.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Interactions.Fade;

namespace Game.Tests.Interactions.Fade;

public sealed class FadeTests : IDisposable
{
    private readonly TestHost host = new();
    private Transform canvas = null!;

    public FadeTests()
    {
        GameStatics.Reset();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The canvas is made before build runs, so build can parent its objects to it. No frame runs
    /// here; each test decides when the first one happens.
    /// </summary>
    private void Open(Action build)
    {
        host.Open(() =>
        {
            canvas = Ui.Canvas("Canvas").Transform;
            build();
        });
    }

    private Image Img(string name, Transform parent, float alpha = 1f) =>
        Ui.Image(name, parent, Vector2.Zero, new Vector2(50, 50), Palette.SoftBlue.WithAlpha(alpha));

    /// <summary>
    /// Takes a nullable parent and needs no canvas, since a sprite renderer is not a UI graphic.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform? parent, float alpha = 1f) =>
        new SceneObject(name, parent).AddComponent(new SpriteRenderer { Color = Palette.SoftRose.WithAlpha(alpha) });

    [Fact]
    public void All_children_fade_in_hides_its_images_at_once_and_brings_them_in_only_when_asked()
    {
        AllChildrenFadeIn fade = null!;
        Image root = null!, child = null!, hidden = null!;
        int raised = 0;
        Open(() =>
        {
            root = Img("Root", canvas);
            child = Img("Child", root.Transform);
            hidden = Img("Hidden", root.Transform);
            // Inactive at the first frame, when the images are collected, so this one is left out
            // for good.
            hidden.SceneObject.SetActive(false);
            fade = new SceneObject("Fade").AddComponent(new AllChildrenFadeIn { objectsToFadeIn = root.SceneObject, fadeInTime = 0.5f, delayTime = 0.25f });
        });
        // Attached before the first frame, so no raise can be missed.
        fade.afterFadeIn.AddListener(() => raised++);
        host.Frames(1);
        Assert.Equal(0f, root.Color.A);
        Assert.Equal(0f, child.Color.A);
        Assert.Equal(Palette.SoftBlue.WithAlpha(0f), child.Color); // red, green and blue kept
        // Two seconds is far longer than the delay and fade together (0.25 + 0.5 = 0.75), so an
        // alpha still at 0 shows that the fade waits for FadeIn.
        host.Seconds(2);
        Assert.Equal(0f, child.Color.A);

        fade.FadeIn();
        host.Seconds(0.25);
        Assert.Equal(0f, child.Color.A); // still inside the start delay
        // Activated after the collection, during the delay. If the fade collected again when
        // asked, this image would be included and the event count would be 3.
        hidden.SceneObject.SetActive(true);
        // 0.25 + 0.55 = 0.8 s since the call, just past the 0.75 s the delay and fade take.
        host.Seconds(0.55);

        Assert.Equal(1f, root.Color.A);
        Assert.Equal(1f, child.Color.A);
        Assert.Equal(1f, hidden.Color.A); // never collected, so left as it was
        Assert.Equal(2, raised);          // once per image
    }

    [Fact]
    public void Fading_in_twice_starts_a_second_tween_per_image_and_raises_twice_per_image()
    {
        AllChildrenFadeIn fade = null!;
        int raised = 0;
        Open(() =>
        {
            var root = Img("Root", canvas);
            Img("Child", root.Transform);
            // triggerAtStart starts the first fade at the first frame, and the explicit call below
            // adds a second one.
            fade = new SceneObject("Fade").AddComponent(new AllChildrenFadeIn { objectsToFadeIn = root.SceneObject, triggerAtStart = true });
        });
        fade.afterFadeIn.AddListener(() => raised++);
        host.Frames(1);
        fade.FadeIn();
        host.Seconds(1);
        // Two images times two fades. The second call neither replaces the running tweens nor is
        // ignored.
        Assert.Equal(4, raised);
    }

    [Fact]
    public void All_children_fade_out_fades_what_it_collected_even_if_deactivated_later()
    {
        AllChildrenFadeOut fade = null!;
        Image root = null!, child = null!, late = null!;
        int raised = 0;
        Open(() =>
        {
            root = Img("Root", canvas);
            child = Img("Child", root.Transform);
            late = Img("Late", root.Transform);
            late.SceneObject.SetActive(false);
            fade = new SceneObject("Fade").AddComponent(new AllChildrenFadeOut { objectsToFadeOut = root.SceneObject });
        });
        fade.afterFadeOut.AddListener(() => raised++);
        host.Frames(1);
        Assert.Equal(1f, child.Color.A); // no alpha set at once

        // Both states are swapped after the collection: the collected child is now off and the
        // uncollected one is on. The child must still fade and the late one must keep its alpha.
        child.SceneObject.SetActive(false);
        late.SceneObject.SetActive(true);
        fade.FadeOut();
        host.Seconds(0.6);

        Assert.Equal(0f, root.Color.A);
        Assert.Equal(0f, child.Color.A);
        Assert.Equal(1f, late.Color.A);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Children_fade_out_fades_sprites_and_images_together_by_itself()
    {
        SpriteRenderer sprite = null!;
        Image image = null!;
        int raised = 0;
        Open(() =>
        {
            var owner = Ui.Element("Owner", canvas, Vector2.Zero, new Vector2(10, 10));
            sprite = Sprite("Sprite", owner.Transform);
            image = Img("Image", owner.Transform);
            // No call starts this fade; the component begins on its own once frames run.
            var fade = owner.AddComponent(new ChildrenFadeOut { fadeOutTime = 0.5f });
            fade.afterFadeOut.AddListener(() => raised++);
        });
        host.Seconds(0.25);
        // Halfway through the 0.5 s fade. The range accepts any partial alpha, so the test does
        // not depend on the easing curve, while the next check requires sprite and image to move
        // together.
        Assert.InRange(sprite.Color.A, 0.01f, 0.99f);
        Assert.Equal(sprite.Color.A, image.Color.A);
        host.Seconds(0.3);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Children_fade_in_brings_its_graphics_to_full_alpha_from_where_they_are()
    {
        SpriteRenderer sprite = null!;
        Open(() =>
        {
            var owner = new SceneObject("Owner");
            sprite = Sprite("Sprite", owner.Transform, alpha: 0.2f);
            // With a 0.5 s delay the sprite must still be at 0.2 after 0.45 s. By 1.05 s the fade
            // has had 0.55 s, which the default fade time has to fit into.
            owner.AddComponent(new ChildrenFadeIn { delayTime = 0.5f });
        });
        host.Seconds(0.45);
        // The starting alpha is kept during the delay; unlike AllChildrenFadeIn, this component
        // does not hide its graphics first.
        Assert.Equal(0.2f, sprite.Color.A);
        host.Seconds(0.6);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Fact]
    public void Object_fade_in_prefers_the_sprite_logs_an_object_with_neither_and_raises_per_faded_object()
    {
        ObjectFadeIn fade = null!;
        SpriteRenderer both = null!;
        Image bothImage = null!, onlyImage = null!;
        int raised = 0;
        Open(() =>
        {
            // Carries both a sprite renderer and an image, each at alpha 0, so whichever one is
            // chosen shows up as the one that reaches 1.
            var a = Ui.Element("Both", canvas, Vector2.Zero, new Vector2(10, 10));
            both = a.AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0) });
            bothImage = a.AddComponent(new Image { Color = Color.White.WithAlpha(0) });
            onlyImage = Img("OnlyImage", canvas, alpha: 0);
            var bare = new SceneObject("Bare");
            fade = new SceneObject("Fade").AddComponent(new ObjectFadeIn { objectsToFadeIn = [a, bare, onlyImage.SceneObject] });
        });
        fade.afterFadeIn.AddListener(() => raised++);
        host.Frames(1);
        fade.FadeIn();
        host.Seconds(1.1);

        Assert.Equal(1f, both.Color.A);
        Assert.Equal(0f, bothImage.Color.A);
        Assert.Equal(1f, onlyImage.Color.A);
        // Three entries but two raises: the object with both graphics counts once and the bare one
        // not at all.
        Assert.Equal(2, raised);
        Assert.Contains(host.Log.Texts(LogLevel.Info), t => t.Contains("Bare has neither a sprite renderer nor a UI image"));
    }

    [Fact]
    public void Object_fade_out_skips_an_empty_entry_with_a_warning_and_fades_the_rest()
    {
        ObjectFadeOut fade = null!;
        Image image = null!;
        int raised = 0;
        Open(() =>
        {
            image = Img("Image", canvas);
            // The empty entry comes first, so the image fades only if the loop carries on past it.
            fade = new SceneObject("Fade").AddComponent(new ObjectFadeOut { objectsToFadeOut = [null, image.SceneObject] });
        });
        fade.afterFadeOut.AddListener(() => raised++);
        host.Frames(1);
        fade.FadeOut();
        host.Seconds(0.6);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(1, raised);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_root_without_graphics_fades_nothing_and_raises_nothing()
    {
        AllChildrenFadeIn fade = null!;
        int raised = 0;
        Open(() =>
        {
            var root = new SceneObject("Empty", canvas);
            // The root is valid but has no image on it or below it. Since the event is raised per
            // image, nothing is raised, and an empty collection is not treated as a mistake worth
            // a warning.
            fade = root.AddComponent(new AllChildrenFadeIn { objectsToFadeIn = root, triggerAtStart = true });
        });
        fade.afterFadeIn.AddListener(() => raised++);
        host.Seconds(1);
        Assert.Equal(0, raised);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Fade_calls_before_collection_or_with_no_root_are_refused_with_a_warning()
    {
        AllChildrenFadeIn fadeIn = null!;
        AllChildrenFadeOut fadeOut = null!;
        Open(() =>
        {
            fadeIn = new SceneObject("In").AddComponent(new AllChildrenFadeIn());
            // This root is set, so the early call below can be refused only because nothing has
            // been collected yet.
            fadeOut = new SceneObject("Out").AddComponent(new AllChildrenFadeOut { objectsToFadeOut = canvas.SceneObject });
        });
        fadeOut.FadeOut(); // before its first frame
        host.Frames(1);
        fadeIn.FadeIn();   // its root was never set
        // The total covers the whole test, including the frame between the two calls, so a warning
        // added or dropped in either component changes it.
        Assert.Equal(3, host.Log.Texts(LogLevel.Warning).Count());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_negative_duration_is_reported_instead_of_thrown()
    {
        Image image = null!;
        Open(() =>
        {
            image = Img("Image", canvas);
            // This component starts by itself, so the bad duration is met without any call from
            // the test. The fade is then not run at all, and the image keeps its full alpha.
            image.SceneObject.AddComponent(new ChildrenFadeOut { fadeOutTime = -1f });
        });
        host.Seconds(0.5);
        Assert.Equal(1f, image.Color.A);
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Auto_set_transparent_clears_its_canvas_group_when_it_wakes_and_warns_without_one()
    {
        CanvasGroup group = null!;
        Open(() =>
        {
            var panel = Img("Panel", canvas).SceneObject;
            // Added before AutoSetTransparent, which looks for the group when it wakes.
            group = panel.AddComponent(new CanvasGroup());
            panel.AddComponent(new AutoSetTransparent());
            new SceneObject("Bare").AddComponent(new AutoSetTransparent());
        });
        host.Frames(1);
        Assert.Equal(0f, group.Alpha);
        // The warning belongs to the bare object; the panel with a group gives none.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
    }
}
