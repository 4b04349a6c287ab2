namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>Shows or hides the title's "play.button" and "parents.button" objects.</summary>
public sealed class ZelvoUIHandler : UIHandler
{
    public GameObject? playButton;
    public GameObject? parentsButton;
    public GameObject? videoButton;

    public override bool Interactable
    {
        set
        {
            if (Alive(playButton)) playButton!.SetActive(value);
            if (Alive(parentsButton)) parentsButton!.SetActive(value);
        }
    }

    // Kept once found: a hidden button cannot be found by name again.
    protected override void OnEnable()
    {
        playButton = GameObject.Find(IntroUIController.PlayButtonName) ?? playButton;
        parentsButton = GameObject.Find(IntroUIController.ParentsButtonName) ?? parentsButton;
        videoButton = GameObject.Find("video.button") ?? videoButton;
    }
}
