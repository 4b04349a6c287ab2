/*
 * Works through three shared fields: output, renderCamera and reciever. The init method fills them
 * in turn and passes the new quad to setupReciever, which shows output on it. Since setupCamera
 * reads renderCamera and output as they stand, it affects the camera made by init only when called
 * after it.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Drop-shadow prototype: a camera renders the object into <see cref="output"/>, shown on a child quad shifted right and
/// down. Only the camera set-up runs by itself; <see cref="init"/> builds the texture, camera and quad.
/// </summary>
public sealed class DropShadow : Behaviour
{
    public RenderTexture? output;
    public Camera? renderCamera;
    public GameObject? reciever;
    public float margin = 0.1f;
    public Material? shadowMaterial;
    public float xOffset = 0.3f;
    public float yOffset = 0.3f;

    /// <summary>
    /// Without a renderer the object counts as a box of size 1 around its position, so the size
    /// calculations still work.
    /// </summary>
    private Bounds ObjectBounds => GetComponent<Renderer>()?.Bounds ?? new Bounds(Transform.Position, Vector3.One);

    protected override void Start() => setupCamera();

    public void setupCamera()
    {
        if (renderCamera is null) return;
        var p = Transform.Position;
        var size = ObjectBounds.Size;
        renderCamera.Transform.Position = new Vector3(p.X, p.Y, p.Z - 1f);
        renderCamera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        renderCamera.ClearFlags = CameraClearFlags.Color;
        renderCamera.TargetTexture = output;
        renderCamera.Orthographic = true;
        renderCamera.Transform.LookAt(p);
        // Orthographic size is half the view height: an object 2 high with margin 0.1 gives 1.1, a
        // view 2.2 high.
        renderCamera.OrthographicSize = (margin + 1f) * size.Y * 0.5f;
        // A flat object is skipped, as its zero height would be the divisor.
        if (size.Y > 0f) renderCamera.Aspect = size.X / size.Y;
    }

    public void init()
    {
        // The texture must exist before setupReciever puts it on the quad.
        buildOutputTexture();
        makeCamera();
        makeChildLayer("shadow", ObjectBounds.Size.Y * (margin + 1f));
        if (reciever is not null) setupReciever(reciever);
    }

    public void buildOutputTexture() => output = new RenderTexture(256, 256, 16) { WrapMode = TextureWrapMode.Clamp };

    public void makeCamera() => renderCamera = new GameObject("shadowcam").AddComponent<Camera>();

    public void makeChildLayer(string itemname, float size)
    {
        var go = new GameObject(itemname);
        var h = size / 2f;
        var mesh = go.AddComponent<MeshFilter>().Mesh;
        // Corners run top left, top right, bottom left, bottom right; the two triangles below
        // share the diagonal from 0 to 3.
        mesh.Vertices = [new(-h, h, 0f), new(h, h, 0f), new(-h, -h, 0f), new(h, -h, 0f)];
        mesh.Uv = [new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 0f)];
        mesh.Triangles = [0, 1, 3, 3, 2, 0];
        mesh.RecalculateBounds();
        go.AddComponent<MeshRenderer>();
        go.Transform.SetParent(Transform);
        var p = Transform.Position;
        // Set in world space after parenting, so the offsets are world units whatever the parent's
        // scale.
        go.Transform.Position = new Vector3(p.X + xOffset, p.Y - yOffset, p.Z + 0.1f);
        reciever = go;
    }

    public void setupReciever(GameObject theThing)
    {
        if (theThing.GetComponent<MeshRenderer>() is { } r) r.Material.MainTexture = output;
        var size = ObjectBounds.Size;
        // The quad is built square, so its width is scaled to the object's proportions: an object
        // 4 wide and 2 high gives an X scale of 2.
        if (size.Y > 0f) theThing.Transform.LocalScale = new Vector3(size.X / size.Y, 1f, 1f);
    }

    /// <summary>The backend draws camera images itself; there is no pass to make active here.</summary>
    public void doBlit()
    {
    }
}
