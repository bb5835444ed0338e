/*
 * Guards the tween engine against garbage in steady play, by comparing the thread's allocated
 * bytes before and after a piece of work. The same burst of tweens runs twice, first to warm up
 * and then measured; after that, 200 endless tweens are measured over plain updates.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests
{
    private static long Allocated(Action body)
    {
        // The counter covers the calling thread only, so the body must do its work there.
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Steady_frames_and_starting_and_completing_built_in_tweens_allocate_nothing_once_the_pool_is_warm()
    {
        using var f = new TweenFixture();
        var engine = f.Host.Runtime.Tweens;
        var box = new Box();
        // Delegates are made once, outside the burst, since creating them inside would count as
        // allocation.
        Func<float> get = box.Get;
        Action<float> set = box.Set;
        int done = 0;
        Action onDone = () => done++;
        engine.Reserve(300, 20);

        void Burst()
        {
            for (int i = 0; i < 50; i++)
            {
                Tweens.Fade(f.Image, i % 2, 0.05f).OnDone(onDone);
                Tweens.Tint(f.Sprite, Engine.Core.Color.Black, 0.05f).Eased(Easing.ElasticOut);
                Tweens.Fade(f.Group, 0.5f, 0.05f).Looping(2, LoopMode.Yoyo);
                Tweens.Move(f.Element.Transform, new System.Numerics.Vector3(i, 0, 0), 0.05f);
                Tweens.ShakeAnchored(f.Element.RectTransform!, 3, 0.05f);
                Tweens.Float(get, set, i, 0.05f).Delayed(0.01f);
            }
            for (int i = 0; i < 10; i++)
                Tweens.NewSequence()
                    .Then(Tweens.PunchScale(f.Element.Transform, System.Numerics.Vector3.One, 0.05f))
                    .ThenWait(0.01f)
                    .ThenCall(onDone);
            // Eight frames make 0.125 s, enough to outlast the longest tween here, two yoyo loops
            // of 0.05 s.
            for (int frame = 0; frame < 8; frame++) engine.Update(1.0 / 64, 1.0 / 64);
        }

        Burst(); // warms the pools, the JIT and the lists
        Assert.Equal(0, engine.PlayingCount);
        long bytes = Allocated(Burst);
        Assert.Equal(0, engine.PlayingCount);
        Assert.Equal(0, bytes);

        // Endless loops keep the number of playing tweens constant while updates are measured.
        for (int i = 0; i < 200; i++) Tweens.Float(get, set, 1, 100f).Looping(-1);
        engine.Update(1.0 / 64, 1.0 / 64);
        Assert.Equal(0, Allocated(() =>
        {
            for (int frame = 0; frame < 30; frame++) engine.Update(1.0 / 64, 1.0 / 64);
        }));
        Assert.True(done > 0);
    }
}
