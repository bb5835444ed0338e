/*
 * Takes its test cases from the TweenKind and TweenAnimationKind enums, so a new member becomes a
 * case without further work. Start turns a TweenKind into a running tween, while component kinds
 * are played through a TweenAnimation on the canvas element. Both paths end in
 * AssertChangesWithinASecond, which compares State snapshots of the fixture frame by frame. The
 * remaining tests cast numbers outside the enums and check that a tween is stopped with an error
 * and a component plays nothing and warns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// Every tween kind and every tween component kind moves its target: a kind added to the lists but
/// forgotten in one of the places that build or write it fails here, not silently in a level.
/// </summary>
public class TweenKindTests
{
    // By name: the engine's own kinds are internal, and a theory's data must be public.
    public static TheoryData<string> AllKinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in Enum.GetValues<TweenKind>()) data.Add(k.ToString());
        return data;
    }

    public static TheoryData<TweenAnimationKind> AllComponentKinds()
    {
        var data = new TheoryData<TweenAnimationKind>();
        foreach (var k in Enum.GetValues<TweenAnimationKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_tween_kind_changes_its_target_while_it_runs(string name)
    {
        // Undoes the ToString in AllKinds, which had to pass the kind as text.
        var kind = Enum.Parse<TweenKind>(name);
        using var f = new TweenFixture();
        var box = new Box();
        var handle = Start(kind, f, box);
        // Guards the table in Start: an arm that calls the wrong method would still change
        // something and pass the check below.
        Assert.Equal(kind, handle.Live!.Kind);

        AssertChangesWithinASecond(f, box);
    }

    [Theory]
    [MemberData(nameof(AllComponentKinds))]
    public void Every_tween_component_kind_plays_on_a_canvas_element_with_a_graphic_and_a_group(TweenAnimationKind kind)
    {
        using var f = new TweenFixture();
        var box = new Box();
        // One setup serves all component kinds: it fills in an end vector, alpha, colour and shake
        // strength together, and the kind decides which of them matter. AutoPlay is off so that
        // the Play call below is what starts the tween.
        var anim = f.Element.AddComponent(new TweenAnimation
        {
            Kind = kind,
            AutoPlay = false,
            EndValue = new Vector3(3, 3, 3),
            EndAlpha = 0,
            EndColor = Color.Black,
            ShakeStrength = 5,
            Ease = Easing.Linear,
        });
        anim.Play();
        Assert.True(anim.Tween.IsAlive);

        AssertChangesWithinASecond(f, box);
        // An unhandled component kind is reported as a warning, not an error, so the error check
        // in the helper would not catch it.
        Assert.Empty(f.Host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_kind_with_no_target_is_logged_as_an_error_and_stopped()
    {
        using var f = new TweenFixture();
        // Rents straight from the runtime, because the kind has to be chosen freely here, and the
        // Tweens methods used in Start each lead to a fixed one.
        var handle = new TweenHandle(f.Host.Runtime.Tweens.Rent((TweenKind)200, f.Sprite, 1));
        f.Frames(3);
        Assert.False(handle.IsAlive);
        // Assert.Single returns the sole element, so this checks both that three frames logged one
        // error and that its text holds the number of the kind.
        Assert.Contains("200", Assert.Single(f.Host.Errors));
    }

    [Fact]
    public void A_tween_with_an_ease_outside_the_list_is_logged_as_an_error_and_stopped()
    {
        using var f = new TweenFixture();
        var box = new Box();
        var handle = Tweens.Float(box.Get, box.Set, 1, 1).Eased((Easing)200);
        f.Frames(3);
        Assert.False(handle.IsAlive);
        Assert.Contains("200", Assert.Single(f.Host.Errors));
        // The bad ease is noticed before anything is written, so the box keeps its start value.
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_component_kind_outside_the_list_warns_naming_the_object_and_plays_nothing()
    {
        using var f = new TweenFixture();
        var anim = f.Element.AddComponent(new TweenAnimation { Kind = (TweenAnimationKind)99, AutoPlay = false });
        anim.Play();
        Assert.False(anim.Tween.IsAlive);
        // The text must contain the name the fixture gave its canvas object, so that a reader of
        // the log can find the component.
        Assert.Contains("Element", Assert.Single(f.Host.Log.Texts(LogLevel.Warning)));
    }

    /// <summary>
    /// Starts a tween of the given kind on a target that suits it: the sprite's transform for world
    /// kinds, the element's for anchored ones, the box for floats and calls. End values must differ
    /// from what the fixture starts with, and the first change must come within 64 frames; the
    /// sequence, for instance, waits 16 frames and then moves the box. A kind without an arm
    /// throws, which fails its theory case by name.
    /// </summary>
    private static TweenHandle Start(TweenKind kind, TweenFixture f, Box box)
    {
        var world = f.Sprite.Transform;
        var element = f.Element.RectTransform!;
        return kind switch
        {
            TweenKind.Call => Tweens.CallLater(0.25f, () => box.Value = 1),
            TweenKind.Sequence => Tweens.NewSequence().ThenWait(0.25f).Then(Tweens.Float(box.Get, box.Set, 1, 0.25f)),
            TweenKind.Float => Tweens.Float(box.Get, box.Set, 1, 1),
            TweenKind.GraphicColor => Tweens.Tint(f.Image, Color.Black, 1),
            TweenKind.GraphicAlpha => Tweens.Fade(f.Image, 0, 1),
            TweenKind.SpriteColor => Tweens.Tint(f.Sprite, Color.Black, 1),
            TweenKind.SpriteAlpha => Tweens.Fade(f.Sprite, 0, 1),
            TweenKind.GroupAlpha => Tweens.Fade(f.Group, 0, 1),
            TweenKind.Move => Tweens.Move(world, new Vector3(3, 3, 3), 1),
            TweenKind.MoveCoordinate => Tweens.MoveCoordinate(world, Axis.Y, 3, 1),
            TweenKind.MoveAnchored => Tweens.MoveAnchored(element, new Vector2(3, 3), 1),
            TweenKind.Rotate => Tweens.Rotate(world, new Vector3(0, 0, 90), 1),
            TweenKind.Scale => Tweens.Scale(world, 3, 1),
            TweenKind.PunchPosition => Tweens.PunchPosition(world, new Vector3(3, 3, 0), 1),
            TweenKind.PunchRotation => Tweens.PunchRotation(world, new Vector3(0, 0, 30), 1),
            TweenKind.PunchScale => Tweens.PunchScale(world, new Vector3(1, 1, 1), 1),
            TweenKind.ShakePosition => Tweens.ShakePosition(world, 3, 1),
            TweenKind.ShakeAnchored => Tweens.ShakeAnchored(element, 5, 1),
            _ => throw new InvalidOperationException($"no way to start a {kind} tween here: add the new kind to this test"),
        };
    }

    /// <summary>
    /// Call it right after starting the tween, since the first snapshot is the baseline. It looks
    /// after every frame instead of once at the end, so a motion that returns to where it began
    /// still counts, and it stops at the first difference.
    /// </summary>
    private static void AssertChangesWithinASecond(TweenFixture f, Box box)
    {
        var start = State.Of(f, box);
        bool changed = false;
        for (int frame = 0; frame < 64 && !changed; frame++)
        {
            f.Frames(1);
            changed = State.Of(f, box) != start;
        }
        Assert.True(changed, "nothing the tween could reach changed");
        Assert.Empty(f.Host.Errors);
    }

    /// <summary>Everything in the fixture a tween can write.</summary>
    private readonly record struct State(float Box, Color Image, float Group, Color Sprite,
        Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 ElementPosition, Quaternion ElementRotation,
        Vector3 ElementScale, Vector2 Anchored)
    {
        /// <summary>
        /// The comparison is the record's own field-by-field equality, so the smallest change in
        /// one field is enough. A kind that writes a property not listed here would fail as if it
        /// did nothing; add the property to the record and to this call.
        /// </summary>
        public static State Of(TweenFixture f, Box box)
        {
            var world = f.Sprite.Transform;
            var element = f.Element.RectTransform!;
            return new State(box.Value, f.Image.Color, f.Group.Alpha, f.Sprite.Color,
                world.LocalPosition, world.LocalRotation, world.LocalScale,
                element.LocalPosition, element.LocalRotation, element.LocalScale, element.AnchoredPosition);
        }
    }
}
