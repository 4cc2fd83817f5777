using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>A graphic that draws nothing but still takes the pointer: an invisible hit area.</summary>
public sealed class NonDrawingGraphic : MeshGraphic
{
    public override void SetVerticesDirty()
    {
    }

    public override void SetMaterialDirty()
    {
    }

    protected override void PopulateMesh(UiMeshBuilder builder) => builder.Clear();
}
