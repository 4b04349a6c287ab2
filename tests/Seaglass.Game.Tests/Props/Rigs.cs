/*
 * Builds small rigs as JSON text, parses them through RigLibrary and puts them on bone or skeleton
 * players, so prop tests need no shipped assets. Two helpers then read back the name of the
 * running animation.
 */
namespace Seaglass.Game.Tests.Props;

using System.Globalization;
using Seaglass.Engine;

/// <summary>One-part rigs with named animations of given lengths and optional events, for the prop tests.</summary>
internal static class Rigs
{
    /// <summary>
    /// Events are spread evenly inside the clip, never at its start or end: one event in a 1-second
    /// clip falls at 0.5, three at 0.25, 0.5 and 0.75. Names enter the JSON unescaped, so they must
    /// hold no quotes or backslashes.
    /// </summary>
    public static Rig Make(params (string Name, float Length, string[] Events)[] animations)
    {
        var anims = string.Join(",", animations.Select(a =>
        {
            var events = string.Join(",", a.Events.Select((e, i) =>
                $$"""{ "time": {{F(a.Length * (i + 1) / (a.Events.Length + 1))}}, "name": "{{e}}" }"""));
            return $$"""{ "name": "{{a.Name}}", "length": {{F(a.Length)}}, "events": [{{events}}] }""";
        }));
        var json = $$"""{ "parts": [ { "name": "body" } ], "animations": [{{anims}}] }""";
        return RigLibrary.Parse("test", json, "test");
    }

    public static Rig Clips(float length, params string[] names) => Make(names.Select(n => (n, length, Array.Empty<string>())).ToArray());

    public static BoneAnimation Bones(GameObject go, Rig rig)
    {
        var bones = go.AddComponent<BoneAnimation>();
        // Turned off so that a clip found playing was started by the prop under test.
        bones.PlayAutomatically = false;
        bones.Rig = rig;
        return bones;
    }

    public static SkeletonAnimation Skeleton(GameObject go, Rig rig)
    {
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Rig = rig;
        return skeleton;
    }

    /// <summary>The animation playing on a bone player, or none.</summary>
    public static string? Playing(ClipPlayer player) => player.FirstOrDefault(s => s.Enabled)?.Name;

    public static string? Track0(SkeletonAnimation skeleton) => skeleton.State.GetCurrent(0)?.Animation.Name;

    /// <summary>
    /// A culture with decimal commas would otherwise write 0,5 and break the JSON.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
