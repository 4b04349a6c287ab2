namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Plane that, each time it is enabled, fades its "_alpha" to 0 over 0.8 s and then destroys its object.</summary>
public sealed class FadeOutPlane : Behaviour
{
    private const float FadeSeconds = 0.8f;

    /// <summary>Reads "_alpha" of the renderer's own material; writes it to every material of the renderer.</summary>
    public float alpha
    {
        get => GetComponent<Renderer>()?.Material.GetFloat(FadeInPlane.AlphaProperty) ?? 0f;
        set
        {
            if (GetComponent<Renderer>() is not { } r) return;
            foreach (var m in r.Materials) m.SetFloat(FadeInPlane.AlphaProperty, value);
        }
    }

    protected override void OnEnable()
    {
        var go = GameObject;
        Tweening.To(() => alpha, v => alpha = v, 0f, FadeSeconds, go)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                Tweening.Kill(go);
                Destroy(go);
            });
    }
}
