/*
 * Shows a puzzle's picture before play and then hands over to the board. DoIntro builds the
 * picture from an "intro" template or, failing that, a results sprite, places it with PlaceResult,
 * corrects it with FitResultInView, and hides the tray, piece and slots. The sound's callback and
 * a click on the continue button both lead to the local EndIntro, which brings the board back. The
 * order matters: placing needs _result to exist, and fitting measures it where it was placed.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

public partial class GameBoardView
{
    public const string ResultName = "result";
    public const string BoatBackName = "BoatBack";

    public void DoIntro()
    {
        var id = puzzle?.ID ?? "";
        _result = new GameObject(ResultName);
        var template = Engine.Current.Templates.Find(RESOURCES_PUZZLES_PATH + id + "/" + RESOURCES_RESULTS_DIR + "intro");
        if (template is not null)
        {
            var intro = (GameObject)Instantiate(template, _result.Transform)!;
            intro.Transform.LocalPosition = Vector3.Zero;
            _resultSprite = null;
        }
        else
        {
            _resultSprite = _result.AddComponent<SpriteRenderer>();
            if (Resources.Load<SpriteCollection>(ResultsPath) is { } results) _resultSprite.SetSprite(results, id);
        }
        var boatBack = PlaceResult(id, template is not null);
        FitResultInView();

        pieceBg0?.SetActive(false);
        currentPiece?.SetActive(false);
        foreach (var slot in currentSlots) slot.SetActive(false);

        // Both the sound and the button can call EndIntro, so this flag lets just the first call
        // act. A call after the picture is destroyed does nothing.
        var ran = false;
        void EndIntro()
        {
            if (!Alive(_result) || ran) return;
            ran = true;
            alternateContinueButtonAction = null;
            GameScene.MAIN.contextDispatcher?.Dispatch(SoundEvent.STOP_VOICE_OVERS);
            boatBack?.SetActive(true);
            _result!.SetActive(false);
            pieceBg0?.SetActive(true);
            if (Alive(currentPiece)) currentPiece!.SetActive(true);
            foreach (var slot in currentSlots)
                if (Alive(slot)) slot.SetActive(true);
            DisableContinue();
            // The pulse may have been killed in mid-swing, leaving an odd scale, so a fixed one is
            // put back.
            if (continueButton is not null) continueButton.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        }
        if (_ceaseAllActivities) Log.Error("<Error> Played sound after puzzle ended. 'DoIntro'");
        new SoundEventData(id + "intro", EndIntro, 1f, SoundEventData.DefaultChannel).Play();
        HijackContinueButton(EndIntro);
    }

    /// <summary>
    /// Where the place by puzzle does not show the whole picture (the shipped art differs from the positions in the
    /// table), "result" is centred on the first frame's view and shrunk to fit it.
    /// </summary>
    private void FitResultInView()
    {
        // Without a camera or an enabled renderer there is nothing to measure, and the place from
        // PlaceResult stands.
        if (boardMainCamera is not { } camera || Bounds(_result!) is not { } bounds) return;
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var min = new Vector2(bounds.Min.X, bounds.Min.Y);
        var max = new Vector2(bounds.Max.X, bounds.Max.Y);
        if (min.X >= centre.X - half.X && min.Y >= centre.Y - half.Y && max.X <= centre.X + half.X && max.Y <= centre.Y + half.Y) return;
        Log.Info("# Intro picture of '" + puzzle?.ID + "' lies outside the view; shown at the frame's centre");
        var size = max - min;
        // The tighter of the two axes decides, with a margin left over. In a 1024 by 768 view a
        // 2048 by 1000 picture gives ratios 0.5 and 0.768, so fit is 0.9 * 0.5 = 0.45 and the
        // picture ends about 922 wide. The cap of 1 means a small picture is moved but not
        // enlarged, and the floor of 1 on the size avoids dividing by zero.
        var fit = MathF.Min(1f, IntroViewShare * MathF.Min(2f * half.X / MathF.Max(size.X, 1f), 2f * half.Y / MathF.Max(size.Y, 1f)));
        var t = _result!.Transform;
        t.LocalScale *= new Vector3(fit, fit, 1f);
        // Scaling works about the transform's own position, which need not be the picture's
        // centre, so the bounds are measured again before centring.
        var at = Bounds(_result!)!.Value;
        var offset = centre - new Vector2(at.Center.X, at.Center.Y);
        t.Position += new Vector3(offset.X, offset.Y, 0f);
    }

    private const float IntroViewShare = 0.9f;

    /// <summary>
    /// Joins the bounds of the enabled renderers under root; null, rather than an empty box at the
    /// origin, when there are none.
    /// </summary>
    private static Bounds? Bounds(GameObject root)
    {
        Bounds? all = null;
        foreach (var r in root.GetComponentsInChildren<Renderer>())
        {
            if (!r.Enabled) continue;
            var b = r.Bounds;
            if (all is not { } a) all = b;
            else
            {
                a.Encapsulate(b);
                all = a;
            }
        }
        return all;
    }

    /// <summary>Places "result" by puzzle; gives the boat picture's back object when it was hidden for the intro.</summary>
    private GameObject? PlaceResult(string id, bool withTemplate)
    {
        var t = _result!.Transform;
        void Sprite(float scale, Vector3 at)
        {
            if (_resultSprite is not null) _resultSprite.Scale = new Vector2(scale, scale);
            t.Position = at;
        }
        switch (id)
        {
            case "submarine":
                if (withTemplate) t.Position = new Vector3(817.2f, -874.4f, 377f);
                else Sprite(20f, new Vector3(1033f, -734f, 0f));
                return null;
            case "boat":
                t.Position = new Vector3(480f, -1260f, 0f);
                t.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                var back = GameObject.Find(BoatBackName);
                back?.SetActive(false);
                return back;
            case "octopus":
                if (withTemplate) t.Position = new Vector3(263.2f, -184.5f, 0f);
                else Sprite(0.72f, new Vector3(37f, -27f, 0f));
                return null;
            case "orca":
                if (withTemplate) t.Position = new Vector3(1624f, -1272f, 0f);
                else Sprite(1.4f, new Vector3(223f, -1427f, 0f));
                return null;
            case "reef":
                if (withTemplate)
                {
                    t.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                    t.Position = new Vector3(3161f, -2611f, 0f);
                }
                else Sprite(1.4f, new Vector3(223f, -1427f, 0f));
                return null;
            case "herring":
                if (withTemplate) t.Position = AspectRatioUtils.IsIPhoneX ? new Vector3(224f, -1407f, 0f) : new Vector3(225f, -1412f, 0f);
                else Sprite(1.4f, new Vector3(223f, -1427f, 0f));
                return null;
            // Other puzzles keep the picture where it was created, so FitResultInView alone
            // decides whether it moves.
            default:
                return null;
        }
    }
}
