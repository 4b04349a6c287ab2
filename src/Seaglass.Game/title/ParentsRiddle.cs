namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// The swipe riddle: a picture names a direction, picked anew each time it is enabled; a two-finger swipe that way
/// answers true, anything else false. The answer goes to <see cref="target"/> as the message <see cref="message"/>.
/// </summary>
public sealed class ParentsRiddle : Behaviour
{
    public const string LeftText = "parent_pw_left_text";
    public const string RightText = "parent_pw_right_text";
    public const string UpText = "parent_pw_up_text";
    public const string DownText = "parent_pw_down_text";
    public const string Background = "parent_background";
    public const string BackgroundRightToLeft = "parent_background_right_to_left";
    public const string SpritePath = "sprites/riddle";

    public Riddle riddle;
    public GameObject? target;
    public string message = IntroUIController.RiddleAnswerMessage;
    public string background_right_to_left = BackgroundRightToLeft;
    public string background_left_to_right = Background;
    public string leftSprite = LeftText;
    public string rightSprite = RightText;
    public string upSprite = UpText;
    public string downSprite = DownText;
    public int leftSpriteID = -1;
    public int rightSpriteID = -1;
    public int upSpriteID = -1;
    public int downSpriteID = -1;
    public SpriteRenderer? sprite;
    public SpriteRenderer? backgroundSprite;
    public List<LocalizedCollection> LocalizedCollections = [];

    /// <summary>Says the asked direction in words, when set.</summary>
    public TextMesh? caption;

    /// <summary>The direction of a swipe, by its clockwise bearing from up; a bearing on a sector's edge goes to the earlier sector.</summary>
    public static Riddle DirectionOf(Vector2 direction)
    {
        var d = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.UnitY;
        var angle = MathF.Acos(MathUtil.Clamp(Vector2.Dot(Vector2.UnitY, d), -1f, 1f)) * MathUtil.Rad2Deg;
        // Pointing left: the z of up x direction is positive.
        if (-d.X > 0f) angle = 360f - angle;
        if (angle > 315f || angle <= 45f) return Riddle.Up;
        if (angle <= 135f) return Riddle.Right;
        if (angle <= 225f) return Riddle.Down;
        return Riddle.Left;
    }

    public static bool Answers(Gesture gesture, Riddle riddle) =>
        gesture.type == GestureType.DoubleSwipe && DirectionOf(gesture.direction) == riddle;

    [Callable]
    public void OnGesture(Gesture gesture) => Send(Answers(gesture, riddle));

    public void Solve() => Send(true);

    public void OnGestureTest() => OnGesture(new Gesture(GestureType.DoubleSwipe, Vector2.Zero, Vector2.UnitX));

    protected override void OnEnable()
    {
        riddle = (Riddle)Rng.Range(0, 4);
        sprite = GetComponent<SpriteRenderer>();
        var language = Localization.DefaultLanguage;
        var collection = LocalizedCollection.CollectionForLanguage(LocalizedCollections, language)
            ?? LocalizedCollection.CollectionForLanguage(LocalizedCollections, SystemLanguage.English);
        if (sprite is not null && collection is not null)
        {
            sprite.SetSprite(collection, LeftText);
            leftSpriteID = collection.GetSpriteIdByName(LeftText);
            rightSpriteID = collection.GetSpriteIdByName(RightText);
            upSpriteID = collection.GetSpriteIdByName(UpText);
            downSpriteID = collection.GetSpriteIdByName(DownText);
            var shown = riddle switch { Riddle.Left => leftSpriteID, Riddle.Up => upSpriteID, Riddle.Right => rightSpriteID, _ => downSpriteID };
            if (shown >= 0) sprite.SetSprite(collection, shown);
        }
        backgroundSprite?.SetSprite(language == SystemLanguage.Arabic ? BackgroundRightToLeft : Background);
        if (caption is null) return;
        caption.Font = language.FontLanguage();
        caption.Text = TitleTexts.Get("riddle." + riddle.ToString().ToLowerInvariant());
    }

    private void Send(bool answer)
    {
        if (Alive(target)) target!.SendMessage(message, answer);
    }
}
