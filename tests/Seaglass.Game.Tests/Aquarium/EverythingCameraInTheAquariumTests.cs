/*
 * Drives the shipped aquarium through an AquariumVisit and checks that its camera carries an
 * EverythingCamera only when the editor tools are on, and how Space then switches the projection.
 * The beforeStart callback sets DevStart.EditorTools ahead of the first Visit, and the Space
 * helper feeds scripted key frames to the engine.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Xunit;

public class EverythingCameraInTheAquariumTests
{
    private static void Space(AquariumVisit visit)
    {
        // Press and release each get their own scripted frame, so the key is up again before a
        // second press.
        visit.Engine.Input.Scripted.NextFrame().KeyDown(KeyCode.Space);
        visit.Engine.RunFrame();
        visit.Engine.Input.Scripted.NextFrame().KeyUp(KeyCode.Space);
        visit.Engine.RunFrame();
    }

    [Fact]
    public void InPlayTheAquariumCameraHasNoPerspectiveBlend()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        Assert.Null(GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<EverythingCamera>());
    }

    [Fact]
    public void WithTheEditorToolsSpaceBlendsTheAquariumCameraToPerspectiveAndBackToItsOwnProjection()
    {
        using var visit = new AquariumVisit(beforeStart: () => DevStart.EditorTools = true);
        visit.Visit();
        var camera = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<Camera>()!;
        var everything = camera.GetComponent<EverythingCamera>()!;
        Assert.False(camera.HasProjectionOverride);

        Space(visit);
        visit.RunSeconds(1.2f);
        Assert.Equal(everything.perspective, camera.ProjectionMatrix);

        Space(visit);
        // Half a second into the way back the override is still held; 1.3 seconds in, it is gone.
        visit.RunSeconds(0.5f);
        Assert.True(camera.HasProjectionOverride);
        visit.RunSeconds(0.8f);
        Assert.False(camera.HasProjectionOverride);
        // Its own projection follows its zoom again.
        camera.OrthographicSize *= 0.5f;
        // M22 of an orthographic matrix is one over the size, so halving the size doubles it.
        Assert.Equal(2f * everything.ortho.M22, camera.ProjectionMatrix.M22, 4);
    }
}
