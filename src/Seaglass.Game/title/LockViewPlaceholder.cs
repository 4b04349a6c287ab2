namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Stands where a year keypad is wanted; makes it from the template at <see cref="prefabPath"/> on first use and keeps it.</summary>
public sealed class LockViewPlaceholder : Behaviour
{
    public string prefabPath = "";
    public LockView? spawnedLockView;

    /// <summary>The keypad, made on first use; null (logged) when the template is missing or has no keypad.</summary>
    public LockView? SpawnedLockView
    {
        get
        {
            if (Alive(spawnedLockView)) return spawnedLockView;
            var template = Engine.Current.Templates.Find(prefabPath);
            if (template is null)
            {
                Log.WarningOnce("lockview:" + prefabPath, $"# LockViewPlaceholder: no keypad template at \"{prefabPath}\"");
                return null;
            }
            var made = Instantiate(template, Transform.Parent);
            if (made is null) return null;
            made.Transform.LocalScale = Vector3.One;
            made.Transform.LocalPosition = Vector3.Zero;
            if (made.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = Vector2.Zero;
            }
            made.Transform.SetAsLastSibling();
            spawnedLockView = made.GetComponent<LockView>();
            return spawnedLockView;
        }
    }

    public UIEvent? OnPreset => SpawnedLockView?.OnPreset;

    public UIEvent? OnUnlock => SpawnedLockView?.OnUnlock;

    public UIEvent? OnClose => SpawnedLockView?.OnClose;

    public void Present(bool animated) => SpawnedLockView?.Present(animated);

    public void Dismiss(bool animated) => SpawnedLockView?.Dismiss(animated);
}
