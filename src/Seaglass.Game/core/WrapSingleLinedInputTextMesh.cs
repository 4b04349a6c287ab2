namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Shrinks a one-line text mesh by one character-size unit per frame until its rendered width fits <see cref="Width"/>,
/// never below <see cref="minCharacterSize"/>; a changed text starts again from <see cref="maxCharacterSize"/>.
/// </summary>
public sealed class WrapSingleLinedInputTextMesh : Behaviour
{
    private const float ShapeMargin = 0.1f;

    public TextMesh? textMesh;

    public float width;

    public float phoneWidth;

    public float maxCharacterSize;

    /// <summary>The smallest character size a text is shrunk to, fitting or not.</summary>
    public float minCharacterSize = 1f;

    public bool foundScale;

    public string usedText = "";

    /// <summary>3:2 and 16:9 screens are phone-shaped; 4:3, 16:10 and wider ones are not.</summary>
    public static bool IsPhone => IsPhoneShaped(Screen.Width, Screen.Height);

    public float Width => IsPhone ? phoneWidth : width;

    public static bool IsPhoneShaped(float screenWidth, float screenHeight)
    {
        var ratio = screenWidth / screenHeight;
        if (MathF.Abs(ratio - 1.5f) < ShapeMargin) return true;
        if (MathF.Abs(ratio - 4f / 3f) < ShapeMargin) return false;
        return MathF.Abs(ratio - 16f / 9f) < ShapeMargin;
    }

    /// <summary>One shrinking step: lower the size by one while the text is wider than allowed, else mark it fitted.</summary>
    public void Scale()
    {
        if (textMesh is null) return;
        var tooWide = textMesh.Bounds.Extents.X * 2f > Width;
        if (tooWide && textMesh.CharacterSize - 1f >= minCharacterSize)
        {
            textMesh.CharacterSize -= 1f;
            return;
        }
        if (tooWide)
            Log.WarningOnce($"fit-text:{Name}:{usedText}", $"text '{usedText}' on '{Name}' does not fit width {Width} even at character size {textMesh.CharacterSize}");
        foundScale = true;
    }

    /// <summary>Scales both widths, as when the text's panel is scaled, and fits the text again from <see cref="maxCharacterSize"/>.</summary>
    public void Rescale(float factor)
    {
        width *= factor;
        phoneWidth *= factor;
        foundScale = false;
        if (textMesh is not null) textMesh.CharacterSize = maxCharacterSize;
    }

    protected override void Start()
    {
        if (textMesh is null)
        {
            Log.WarningOnce($"fit-text:{Name}", $"'{Name}': no text mesh to fit");
            return;
        }
        StartRoutine(Fit(textMesh));
    }

    private IEnumerator Fit(TextMesh mesh)
    {
        usedText = mesh.Text;
        foundScale = false;
        while (true)
        {
            if (mesh.Text != usedText)
            {
                usedText = mesh.Text;
                foundScale = false;
                mesh.CharacterSize = maxCharacterSize;
            }
            if (!foundScale) Scale();
            yield return null;
        }
    }
}
