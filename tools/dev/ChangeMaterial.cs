using Platform.Input;
using Platform.Objects;
using Platform.Rendering;

namespace Tools.Dev;

/// <summary>
/// Switches between a dark and an orange material: the F key switches only its own object, the
/// button its object and both walls. Key and button share one flag.
/// </summary>
public sealed class ChangeMaterial : Component
{
    public SceneObject wall1 = null!;
    public SceneObject wall2 = null!;
    public Material darkMaterial = null!;
    public Material orangeMaterial = null!;

    private bool _isDark;

    public bool IsDark => _isDark;

    public void ChangeMaterialColorWithButton()
    {
        var material = _isDark ? orangeMaterial : darkMaterial;
        Give(Object, material);
        Give(wall1, material);
        Give(wall2, material);
        _isDark = !_isDark;
    }

    protected override void OnEveryFrame()
    {
        if (!Input.GetKeyDown(Key.F))
        {
            return;
        }

        Give(Object, _isDark ? orangeMaterial : darkMaterial);
        _isDark = !_isDark;
    }

    private static void Give(SceneObject target, Material material) => target.GetComponent<MeshRenderer>()!.SharedMaterial = material;
}
