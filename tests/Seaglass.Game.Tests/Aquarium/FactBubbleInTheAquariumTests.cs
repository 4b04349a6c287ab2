namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The shipped aquarium's fact bubbles, with their facts file, pictures and voice-overs.</summary>
public class FactBubbleInTheAquariumTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    public void WithFactsOnABubbleRisesAndATapShowsItsPictureAndSpeaksItsFact(string showFacts, bool comes)
    {
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.ShowFacts, showFacts));
        var sink = new RecordingSink(visit.Engine);
        visit.Engine.Audio.Sink = sink;
        visit.Visit();
        var spawner = GameObject.Find(MenuScene.FactsSpawnerName)!.GetComponent<FactsBubbleSpawner>()!;
        visit.RunSeconds(FactsBubbleSpawner.FirstBubbleDelay + 1f);
        Assert.Equal(comes, spawner.LastBubble is not null);
        if (!comes) return;

        var bubble = spawner.LastBubble!.GetComponent<FactsBubble>()!;
        var item = bubble.GetComponent<InputDetectable>()!;
        item.dispatcher.Dispatch(InputEvent.CLICK, item);
        visit.RunSeconds(3f);

        Assert.Equal(FactsBubbleState.ShowingBig, bubble.State);
        var picture = bubble.FactsImage!;
        Assert.True(picture.Enabled);
        Assert.Equal(bubble.Fact!.ClipName, picture.SpriteName);
        Assert.NotNull(picture.Sprite);
        Assert.Contains(sink.ClipNames, c => c.Contains(bubble.Fact.ClipName, StringComparison.Ordinal));
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.ToString().Contains("fact bubbles: no zone"));
    }
}
