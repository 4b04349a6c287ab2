namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The gate of a scene: when it starts it checks that the game's content folder is present and readable and then
/// loads <see cref="nextLevelName"/>, replacing all scenes; when it is not, it shows a plain message and the scene stays.
/// </summary>
public class OBBDownloadController : Behaviour
{
    public const string MessageObjectName = "content.missing";

    public string nextLevelName = "";
    public List<LocalizedString> detailText = [];
    public List<LocalizedString> titleText = [];
    public List<LocalizedString> acceptText = [];

    /// <summary>Whether the content folder exists and its entries can be listed.</summary>
    public static bool ContentReadable(string folder, out string reason)
    {
        reason = "";
        try
        {
            if (!Directory.Exists(folder))
            {
                reason = "it is missing";
                return false;
            }
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
            {
                reason = "it is empty";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "it cannot be read: " + e.Message;
            return false;
        }
    }

    /// <summary>The entry in the preferred language among those offered (the device language first), or "".</summary>
    public static string LocalizedText(List<LocalizedString> texts)
    {
        if (texts.Count == 0) return "";
        var language = Locale.PreferredLanguage(texts.Select(t => t.language), allowAllLanguages: true);
        return texts.First(t => t.language == language).text;
    }

    /// <summary>The gate's alert would quit the game from here; no alert is shown.</summary>
    public void AlertButtonClicked(string buttonText) => Engine.Current.RequestQuit();

    public void AlertCancelled() => Engine.Current.RequestQuit();

    protected override void Start()
    {
        var folder = Engine.Current.Options.ContentRoot;
        if (!ContentReadable(folder, out var reason))
        {
            Log.Error($"# The game's content folder {folder} cannot be used: {reason}");
            ShowMessage($"The game's pictures and sounds were not found.\nPlease reinstall the game.\n({folder})");
            return;
        }
        if (string.IsNullOrEmpty(nextLevelName)) return;
        SceneManager.LoadScene(nextLevelName, LoadSceneMode.Single);
    }

    private void ShowMessage(string message)
    {
        if (Camera.Main is null) AddCamera();
        var go = new GameObject(MessageObjectName);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var text = go.AddComponent<TextMesh>();
        text.Text = message;
        text.FontSize = 28;
        text.CharacterSize = 10f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
    }

    /// <summary>The gate may stand alone in its scene: it brings the camera its message is seen through.</summary>
    private void AddCamera()
    {
        var go = new GameObject(MessageObjectName + ".camera") { Tag = Camera.MainCameraTag };
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 384f;
        camera.ClearFlags = CameraClearFlags.Color;
        camera.BackgroundColor = new Color(0.04f, 0.23f, 0.33f, 1f);
    }
}
