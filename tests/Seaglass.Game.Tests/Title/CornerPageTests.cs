/*
 * Checks how a parents' corner page fills its holder from the template of the game language and
 * reports its length to the scroll area above it. Page builds that small hierarchy by hand, and
 * Reload does the work under test. An engine must be running before any object is made.
 */
namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

public class CornerPageTests
{
    [Fact]
    public void APageTakesTheTemplateOfTheGameLanguageAndItsLength()
    {
        using var engine = Engine.CreateHeadless();
        engine.Templates.Register(LocalizedParentsCornerContent.TemplatePath(SystemLanguage.English, LocalizedParentsCornerContent.Identity.play), () =>
        {
            var go = new GameObject("content.en");
            var filter = go.AddComponent<MeshFilter>();
            filter.Mesh = new Mesh { Vertices = [new Vector3(0, -200, 0), new Vector3(10, -300, 0), new Vector3(0, -300, 0)] };
            return go;
        });
        var (area, page) = Page();

        page.Reload();

        Assert.NotNull(GameObject.Find("content.en"));
        // The lowest vertex lies at -300, so the length is 300 plus two per cent, 306. The top at
        // -200 does not count: measuring the mesh's own height would give 102.
        Assert.Equal(300f * 1.02f, area.ContentLength, 2);
    }

    [Fact]
    public void APageWithoutTemplateOrMeshesIsEmptyWithLengthZero()
    {
        using var engine = Engine.CreateHeadless();
        var (area, page) = Page();
        // A leftover child shows that Reload empties the holder even when no template replaces the
        // content.
        new GameObject("old").Transform.SetParent(page.Transform.Find(LocalizedParentsCornerContent.HolderName), false);

        page.Reload();

        Assert.Equal(0, page.Transform.Find(LocalizedParentsCornerContent.HolderName)!.ChildCount);
        Assert.Equal(0f, area.ContentLength);
    }

    /// <summary>
    /// The holder is parented to the page before the component is added, and the page sits under
    /// the scroll area whose length the tests read.
    /// </summary>
    private static (SpriteScrollArea, LocalizedParentsCornerContent) Page()
    {
        var area = new GameObject("area").AddComponent<SpriteScrollArea>();
        var page = new GameObject("page");
        page.Transform.SetParent(area.Transform, false);
        new GameObject(LocalizedParentsCornerContent.HolderName).Transform.SetParent(page.Transform, false);
        return (area, page.AddComponent<LocalizedParentsCornerContent>());
    }
}
