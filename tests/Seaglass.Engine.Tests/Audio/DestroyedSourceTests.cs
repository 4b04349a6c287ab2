/*
 * Checks that sounds do not outlive the object tree they belong to. The source sits on a child
 * while the parent is destroyed or deactivated, so the effect has to travel down the tree to both
 * the loop and the one-shot.
 */
namespace Seaglass.Engine.Tests.Audio;

public class DestroyedSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectDestroyedOrDeactivatedWhileItsLoopPlaysTakesItsVoicesWithIt(bool destroy)
    {
        using var engine = Engine.CreateHeadless();
        var parent = new GameObject("music");
        var source = new GameObject("loop").AddComponent<AudioSource>();
        source.Transform.SetParent(parent.Transform, false);
        source.Clip = AudioClip.Create("tone", new float[1000], 1, 1000);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.Create("blip", new float[500], 1, 1000));
        engine.RunFrame();
        Assert.Equal(2, engine.Audio.Voices.Count);

        if (destroy) EngineObject.Destroy(parent);
        else parent.SetActive(false);
        // Destruction is deferred, so a frame must run before the voices are counted.
        engine.RunFrame();

        Assert.Empty(engine.Audio.Voices);
    }
}
