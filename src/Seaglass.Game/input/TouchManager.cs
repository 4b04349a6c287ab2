using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Emulates one touch (id 0) from the left mouse button: began in the frame it goes down, moved in every frame it is
/// held (with the step since the last frame), ended in the frame it goes up. The state is shared by the whole game and
/// refreshed once per frame while at least one component runs; queries answer false for ids that are not valid.
/// </summary>
public sealed class TouchManager : Behaviour
{
    public const int MAX_TOUCHES = 5;

    private static TouchManagerState S => TouchManagerState.Current;

    public static TouchItem[] touchCache => S.touchCache;

    public static int touchCount => S.count;

    public static bool mouseLeftButtonDown => S.mouseLeftButtonDown;

    public static TouchItem touchItem
    {
        get => S.touchItem;
        set => S.touchItem = value;
    }

    // Several components may share a scene; the shared touch still advances once per frame.
    protected override void Update()
    {
        var s = S;
        if (s.processedFrame == Time.FrameCount) return;
        s.processedFrame = Time.FrameCount;
        ProcessTouches();
    }

    public static void ProcessTouches() => ProcessMouseEvents();

    public static void ProcessMouseEvents()
    {
        var s = S;
        s.count = 0;
        var mouse = MousePosition;
        if (Input.GetMouseButtonDown(0) && !s.mouseLeftButtonDown)
        {
            s.mouseLeftButtonDown = true;
            s.touchItem = new TouchItem(mouse, Vector2.Zero, TouchPhaseEnum.BEGAN);
            s.touchCache[0] = s.touchItem;
            s.count = 1;
            return;
        }

        TouchPhaseEnum phase;
        if (!s.mouseLeftButtonDown) return;
        // A button that went up in the frame it went down is never seen held: end the touch rather than keep it forever.
        if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0))
        {
            s.mouseLeftButtonDown = false;
            phase = TouchPhaseEnum.ENDED;
        }
        else
        {
            phase = TouchPhaseEnum.MOVED;
        }
        s.touchItem = new TouchItem(mouse, mouse - s.touchItem.position, phase);
        s.touchCache[0] = s.touchItem;
        s.count = 1;
    }

    public static bool IsTouchValid(int id) => id >= 0 && id < S.count;

    public static bool GetTouchPos(int id, out Vector2 position)
    {
        var valid = IsTouchValid(id);
        position = valid ? S.touchCache[id].position : Vector2.Zero;
        return valid;
    }

    public static bool GetTouchDeltaPos(int id, out Vector2 delta)
    {
        var valid = IsTouchValid(id);
        delta = valid ? S.touchCache[id].deltaPosition : Vector2.Zero;
        return valid;
    }

    public static bool GetTouchPhase(int id, out TouchPhaseEnum phase)
    {
        var valid = IsTouchValid(id);
        phase = valid ? S.touchCache[id].phase : TouchPhaseEnum.CANCELED;
        return valid;
    }

    /// <summary>
    /// Whether the ray from the camera (or the main camera) through touch <paramref name="id"/> first hits
    /// <paramref name="collider"/> within <paramref name="distance"/> on the default layers; the world position is the hit point.
    /// </summary>
    public static bool TouchedCollider(int id, Collider collider, float distance, out Vector2 screenPosition, out Vector3 worldPosition, Camera? camera)
    {
        worldPosition = Vector3.Zero;
        if (!GetTouchPos(id, out screenPosition)) return false;
        if (CameraOrMain(camera) is not { } cam) return false;
        var ray = cam.ScreenPointToRay(new Vector3(screenPosition, 0f));
        if (!Physics.Raycast(ray, out var hit, distance, Physics.DefaultRaycastLayers) || hit.Collider != collider) return false;
        worldPosition = hit.Point;
        return true;
    }

    public static bool TouchedCollider(int id, Collider collider, Camera? camera) =>
        TouchedCollider(id, collider, float.PositiveInfinity, out _, out Vector3 _, camera);

    public static bool TouchedCollider(int id, Collider collider, float distance, Camera? camera) =>
        TouchedCollider(id, collider, distance, out _, out Vector3 _, camera);

    public static bool TouchedCollider(int id, Collider collider, float distance, out Vector2 screenPosition, Camera? camera) =>
        TouchedCollider(id, collider, distance, out screenPosition, out Vector3 _, camera);

    public static bool TouchedCollider(int id, Collider collider, float distance, out Vector3 worldPosition, Camera? camera) =>
        TouchedCollider(id, collider, distance, out _, out worldPosition, camera);

    /// <summary>The first hit of the ray through touch <paramref name="id"/>, or an empty record; also writes the looked-up position into <see cref="touchItem"/>.</summary>
    public static RaycastHit TouchedCollider(int id, Camera? camera)
    {
        var s = S;
        var valid = GetTouchPos(id, out var position);
        s.touchItem = s.touchItem with { position = position };
        if (!valid || CameraOrMain(camera) is not { } cam) return default;
        var ray = cam.ScreenPointToRay(new Vector3(position, 0f));
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers) ? hit : default;
    }

    private static Camera? CameraOrMain(Camera? camera)
    {
        if (Alive(camera)) return camera;
        var main = Camera.Main;
        if (main is null) Log.WarningOnce("touchmanager:no-camera", "# TouchManager: no camera to cast the touch from");
        return main;
    }

    private static Vector2 MousePosition
    {
        get
        {
            var m = Input.MousePosition;
            return new Vector2(m.X, m.Y);
        }
    }
}
