namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Gives a bone-animated artwork the high- or standard-definition atlas when created: its bone animation draws from the
/// "2x" or "1x" asset set, and the rig's material asset in <see cref="AtlasFolder"/> gets the matching "@2x" or "@1x" texture.
/// </summary>
public class AtlasResolutionSwap : Behaviour
{
    public const string AtlasFolder = "rigs/atlas/";
    private const string InstanceSuffix = " (Instance)";

    public BoneAnimation? boneAnimation;
    public Material? fromMaterialEmpty;
    public string materialName = "";

    protected override void Awake()
    {
        boneAnimation = GetComponent<BoneAnimation>();
        var hd = RetinaUtil.IsHD();
        if (boneAnimation is not null) boneAnimation.AtlasScale = hd ? 2 : 1;
        var renderer = GetComponent<Renderer>();
        if (renderer is null) return;
        materialName = renderer.SharedMaterial.Name.Replace(InstanceSuffix, "", StringComparison.Ordinal);
        fromMaterialEmpty = Resources.Load<Material>(AtlasFolder + materialName);
        if (fromMaterialEmpty is null) return;
        fromMaterialEmpty.MainTexture = Resources.Load<Texture2D>(AtlasFolder + materialName + (hd ? "@2x" : "@1x"));
    }
}
