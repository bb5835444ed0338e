/*
 * Checks jigsaw pieces that vanish into hidden slots and the manager that counts them and raises
 * its event when the count is complete. Open builds the scene through the fixture and hands back
 * both, and the calling test disposes the fixture. A test then drops pieces or sets the count
 * directly, and reads the slots, the count and the number of finishes.
 */
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragJigsawTests
{
    private sealed class Scene
    {
        public JigsawManager Manager = null!;
        public DragJigsaw Left = null!, Right = null!;
        public SceneObject LeftSlot = null!, RightSlot = null!;
        public int Finished;

        public void Build(int total, bool needBack)
        {
            Manager = new SceneObject("Jigsaw").AddComponent(new JigsawManager { totalNum = total });
            Manager.afterJigsaw.AddListener(Finish);
            LeftSlot = Slot("LeftSlot", new Vector3(-3, 2, 0));
            RightSlot = Slot("RightSlot", new Vector3(3, 2, 0));
            Left = WorldFixture.Thing("LeftPiece", new Vector3(-2, -2, 0), new DragJigsaw { targetPos = LeftSlot.Transform, needBack = needBack });
            Right = WorldFixture.Thing("RightPiece", new Vector3(2, -2, 0), new DragJigsaw { targetPos = RightSlot.Transform, needBack = needBack });
        }

        /// <summary>
        /// A slot starts inactive and still serves as a target, because its transform keeps its
        /// position; placing the piece turns it on.
        /// </summary>
        private static SceneObject Slot(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.SetActive(false);
            return o;
        }

        private void Finish() => Finished++;
    }

    private static (WorldFixture, Scene) Open(int total = 2, bool needBack = false)
    {
        var s = new Scene();
        return (new WorldFixture(() => s.Build(total, needBack)), s);
    }

    [Fact]
    public void Placing_every_piece_shows_the_slots_hides_the_pieces_and_finishes_once()
    {
        var (f, s) = Open();
        using var _ = f;
        // The drop is 0.4 below the slot at (-3, 2), well within reach. The second piece lands 0.3
        // beside its own slot.
        f.DragTo(new Vector2(-2, -2), new Vector2(-3, 1.6f));
        Assert.True(s.LeftSlot.ActiveSelf);
        Assert.False(s.Left.SceneObject.ActiveSelf);
        Assert.Equal(1, s.Manager.currentNum);
        Assert.Equal(0, s.Finished);
        f.DragTo(new Vector2(2, -2), new Vector2(3.3f, 2));
        // The count stays equal to the total during these frames, so a manager that raised its
        // event on every frame would be caught.
        f.Host.Frames(5);
        Assert.Equal(2, s.Manager.currentNum);
        Assert.Equal(1, s.Finished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_dropped_at_targetDis_from_its_slot_is_not_placed_and_goes_home_only_with_needBack(bool needBack)
    {
        var (f, s) = Open(needBack: needBack);
        using var _ = f;
        f.DragTo(new Vector2(-2, -2), new Vector2(-3, 1)); // exactly 1 below the slot
        Assert.False(s.LeftSlot.ActiveSelf);
        Assert.Equal(0, s.Manager.currentNum);
        // The piece goes back to its starting height of -2 or stays at 1, where it was let go.
        Assert.Equal(needBack ? -2f : 1f, s.Left.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_manager_with_nothing_to_place_finishes_in_its_first_frame()
    {
        var (f, s) = Open(total: 0);
        using var _ = f;
        // The fixture's constructor has already run the first frame, in which a count of 0 equals
        // a total of 0.
        Assert.Equal(1, s.Finished);
        f.Host.Frames(3);
        Assert.Equal(1, s.Finished);
    }

    [Fact]
    public void A_count_past_the_total_never_finishes()
    {
        var (f, s) = Open(total: 1);
        using var _ = f;
        // The count jumps from 0 to 2 and is never equal to 1 in any frame; finishing takes an
        // exact match, not a count at or above the total.
        s.Manager.currentNum = 2;
        f.Host.Frames(3);
        Assert.Equal(0, s.Finished);
    }
}
