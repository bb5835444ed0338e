/*
 * Checks how picture alphas follow the batch completions a puzzle scatter raises. Open builds the
 * scatter, the pictures and the fader in one scene and steps a frame, so it has to run before a
 * test touches the fader or the images list, which it fills. Completions are raised straight on
 * onBatchCompleted and no piece is placed, so only the fader's answer to the event is tested.
 * Complete also lets the fade run out, while the restart test raises the event itself to stay
 * inside a fade.
 */
using Engine.UI;
using Game.Chapters.Jigsaw;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Jigsaw;

public sealed class BatchProgressImageFaderTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly JigsawFixture fx = new();
    private C6_L8_BatchProgressImageFader fader = null!;
    private readonly List<Image> images = new();

    public void Dispose() => host.Dispose();

    private void Open(int batches, int graphics, C6_L8_BatchProgressImageFader.FadeMode mode, bool withScatter = true)
    {
        var shape = new (int, int, int)[batches];
        // One puzzle piece per batch, without floating pieces or follow-ups: only the number of
        // batches matters here, as it divides the progress.
        for (int i = 0; i < batches; i++) shape[i] = (1, 0, 0);
        JigsawFixture.Open(host, () =>
        {
            fx.Build(shape);
            var canvas = fx.Boundary.Parent!;
            var list = new List<Graphic?>();
            for (int i = 0; i < graphics; i++)
            {
                var image = Element("Picture" + i, canvas, new System.Numerics.Vector2(100 + 50 * i, 600), new System.Numerics.Vector2(40, 40)).GetComponent<Image>()!;
                images.Add(image);
                list.Add(image);
            }
            // The fixture has to be built first, since fx.Scatter is null until Build has run.
            fader = new SceneObject("Fader").AddComponent(new C6_L8_BatchProgressImageFader
            {
                puzzleScatter = withScatter ? fx.Scatter : null,
                images = list,
                fadeMode = mode,
            });
        });
    }

    private void Complete(int batch)
    {
        fx.Scatter.onBatchCompleted.Invoke(batch);
        // Longer than a fade, so the alphas read afterwards are final; the restart test sees a
        // fade finished after 0.55 s.
        host.Seconds(0.6);
    }

    [Fact]
    public void All_together_the_pictures_reach_the_completed_share_of_the_batches()
    {
        Open(4, 2, C6_L8_BatchProgressImageFader.FadeMode.AllTogether);
        Assert.Equal(0, fader.GetProgress());
        Assert.All(images, i => Assert.Equal(0, i.Color.A));

        float[] expected = [0.25f, 0.5f, 0.75f, 1f];
        for (int b = 0; b < 4; b++)
        {
            Complete(b);
            Assert.All(images, i => Assert.Equal(expected[b], i.Color.A, 5));
        }
        Assert.Equal(1, fader.GetProgress());
        Assert.Contains("BatchProgressImageFader: 批次 3 完成，进度 4/4", host.Log.Texts(LogLevel.Info));
        Assert.Contains("更新所有图片透明度: 0.75", host.Log.Texts(LogLevel.Info));
    }

    /// <summary>
    /// The share is rounded up: 5 pictures over 3 batches give 1.67, 3.33 and 5, so 2, 4 and 5 are
    /// shown; 4 pictures give 1.33, 2.67 and 4, so 2, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 2, 4, 5 })]
    [InlineData(4, new[] { 2, 3, 4 })]
    public void One_by_one_a_growing_share_of_the_pictures_comes_in_full(int graphics, int[] shown)
    {
        Open(3, graphics, C6_L8_BatchProgressImageFader.FadeMode.OneByOne);
        for (int b = 0; b < 3; b++)
        {
            Complete(b);
            for (int i = 0; i < graphics; i++) Assert.Equal(i < shown[b] ? 1f : 0f, images[i].Color.A);
            Assert.Contains($"显示图片数量: {shown[b]}/{graphics}", host.Log.Texts(LogLevel.Info));
        }
    }

    [Fact]
    public void One_by_one_never_lowers_a_picture_already_above_the_end()
    {
        Open(2, 2, C6_L8_BatchProgressImageFader.FadeMode.OneByOne);
        images[0].Color = images[0].Color.WithAlpha(1.5f);
        // One of two batches brings in one picture, the first, whose alpha of 1.5 must not be
        // pulled down to 1.
        Complete(0);
        Assert.Equal(1.5f, images[0].Color.A);
    }

    [Fact]
    public void A_batch_during_a_running_fade_restarts_it_from_the_alpha_it_has_reached()
    {
        Open(2, 1, C6_L8_BatchProgressImageFader.FadeMode.AllTogether);
        fx.Scatter.onBatchCompleted.Invoke(0); // toward 0.5
        host.Seconds(0.25);
        float reached = images[0].Color.A;
        Assert.InRange(reached, 0.2f, 0.3f);

        fx.Scatter.onBatchCompleted.Invoke(1); // toward 1, from where it is
        Assert.InRange(images[0].Color.A, reached, reached + 0.05f);
        host.Seconds(0.25);
        Assert.InRange(images[0].Color.A, 0.55f, 0.75f); // one fade only: no jump back toward 0.5
        host.Seconds(0.3);
        Assert.Equal(1, images[0].Color.A);

        fader.ResetBatchProgress();
        Assert.Equal(0, images[0].Color.A);
        Assert.Equal(0, fader.GetProgress());
    }

    [Fact]
    public void Without_a_scatter_it_writes_one_error_and_changes_nothing()
    {
        Open(1, 1, C6_L8_BatchProgressImageFader.FadeMode.AllTogether, withScatter: false);
        images[0].Color = images[0].Color.WithAlpha(0.4f);
        host.Frames();
        // The whole error list is compared, so a second error from a later frame would fail the
        // test too.
        Assert.Equal(["BatchProgressImageFader: 未设置 PuzzleScatter！"], host.Errors);
        Assert.Equal(0.4f, images[0].Color.A);
    }

    [Fact]
    public void A_disabled_fader_lets_completed_batches_pass_by()
    {
        Open(2, 1, C6_L8_BatchProgressImageFader.FadeMode.AllTogether);
        fader.Enabled = false;
        Complete(0);
        Assert.Equal(0, images[0].Color.A);
        fader.Enabled = true;
        // The alpha reaches 1 although batch 0 went unheard, so progress follows the batch index
        // (1 + 1 of 2) and not a count of events received, which would give 0.5.
        Complete(1);
        Assert.Equal(1, images[0].Color.A);
    }
}
