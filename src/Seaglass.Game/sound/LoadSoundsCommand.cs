/*
 * Fills the sound model in which PlayLoopCommand looks up its sounds by id, so it has to run
 * before such requests. Execute loads the text resource, parses it and passes each sound node to
 * the private CreateSound, which returns a record, or null with a fault text.
 */
namespace Seaglass.Game.Sound;

using System.Globalization;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Reads the catalogue "sounds-config" into the game model's sound model, entry by entry in document order.</summary>
public class LoadSoundsCommand : EventCommand
{
    public const string ResourceName = "sounds-config";
    public const string SoundsPath = "sounds>0>sound";

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public override void Execute()
    {
        var text = Resources.LoadText(ResourceName);
        if (text is null)
        {
            Log.Error($"<Error> {ResourceName}: no sound catalogue; every sound request will miss");
            return;
        }
        var document = XmlPathReader.Parse(text.Text, ResourceName);
        if (document is null) return;
        var nodes = document.GetNodeList(SoundsPath);
        for (var i = 0; i < nodes.Count; i++)
        {
            var sound = CreateSound(nodes[i], out var fault);
            // Catches two cases: a null record, whose fault text is set, and a record without an
            // id, where fault is null and the message falls back to "no id".
            if (sound?.id is null)
            {
                // Matches the catalogue's contract: the entries before a broken one stay, the rest is not read.
                Log.Error($"<Error> {ResourceName}: sound entry {i + 1}: {fault ?? "no id"}; the rest of the catalogue is skipped");
                return;
            }
            model.sound.AddSound(sound.id, sound);
        }
    }

    /// <summary>
    /// Drops the fault text: a bad volume gives null, whereas a missing id still gives a record,
    /// with a null id.
    /// </summary>
    public SoundVO? CreateSound(XmlPathNode node) => CreateSound(node, out _);

    private static SoundVO? CreateSound(XmlPathNode node, out string? fault)
    {
        fault = null;
        var volumeText = node.GetAttribute("volume") ?? "1";
        // The invariant culture keeps "0.5" readable on systems that write a decimal comma.
        if (!float.TryParse(volumeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var volume))
        {
            fault = $"volume '{volumeText}' is not a number";
            return null;
        }
        return new SoundVO
        {
            id = node.GetAttribute("id"),
            description = node.GetAttribute("desc"),
            url = node.GetAttribute("url"),
            volume = volume,
        };
    }
}
