/*
 * Fills category panels with one button per effect and shows one picked effect and one picked
 * panel at a time. On the first frame it finds the effects root, has ListEffects build the
 * buttons, and connects the category, reset and character buttons. From then on clicks drive
 * everything: PlayParticle and SelectCategory each hide what they showed last before showing the
 * new choice. Effects and panels are addressed by child index, under the root and under this
 * object, so the order of those children must stay as it was when the buttons were made.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Device;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace Tools.Dev;

/// <summary>
/// The effects browser: one button per child of the effects pack's root, listed on the category
/// panel of the effect's tag (the panels are this object's children), a label with the shown
/// effect's name that can be copied, a button that puts the display object back where it started
/// and a button that shows or hides the character.
/// </summary>
public sealed class AssetSceneManager : Component
{
    public const string EffectsRootName = "Effects Pack";
    public static readonly Vector3 FirstPosition = new(0.27f, 0f, -2.3f);
    public static readonly Rgba HiddenColour = new(1f, 0f, 0f, 1f);
    public static readonly Rgba ShownColour = new(0f, 1f, 0f, 1f);

    /// <summary>Builds one effect button under the given panel: a button with a label among its children.</summary>
    public Func<Transform, SceneObject> buttonTemplate = null!;
    /// <summary>
    /// The position in this array picks the panel: entry 2 opens this object's third child.
    /// </summary>
    public SceneObject[] categoryButtons = [];
    public Label particleNameText = null!;
    public ScrollView scrollPanel = null!;
    public SceneObject? movementPanel;
    public Button resetTransformButton = null!;
    public Image soundImage = null!;
    public SceneObject _character = null!;
    public Button _characterButton = null!;
    public SceneObject _parentObject = null!;

    public readonly List<SceneObject> buttons = [];
    public SceneObject? effectsRoot;
    public Vector3 firstPos;

    private SceneObject? lastPlayedParticle;
    private SceneObject? lastPlayedCategory;
    /// <summary>
    /// Tracks the character separately from its real state, so the character must start out active
    /// for the first click to hide it.
    /// </summary>
    private bool _isCharacterActive = true;

    public static int GetCategoryId(string categoryName) => EffectCategories.IdOf(categoryName);

    public void PlayParticle(int id)
    {
        // The cast to uint covers both ends in one comparison: -1 becomes 4294967295 and fails
        // like an index that is too large.
        if (effectsRoot is null || (uint)id >= (uint)effectsRoot.Transform.ChildCount)
        {
            Log.Error($"The effects browser has no effect {id}.");
            return;
        }

        var effect = effectsRoot.Transform.GetChild(id).Object;
        particleNameText.Text = effect.Name;
        // Hiding comes before showing so that picking the same effect twice switches it off and on
        // again; the other way round it would end up hidden.
        if (Alive.Is(lastPlayedParticle))
        {
            lastPlayedParticle!.SetActive(false);
        }

        effect.SetActive(true);
        lastPlayedParticle = effect;

        // The icon speaks for the effect on show, not for effects that were left running in the scene.
        soundImage.Object.SetActive(effect.GetComponentInChildren<AudioSource>() is not null);
    }

    public void SelectCategory(int id)
    {
        if ((uint)id >= (uint)Transform.ChildCount)
        {
            Log.Error($"The effects browser has no panel {id}: '{Name}' has {Transform.ChildCount} panels.");
            return;
        }

        if (Alive.Is(lastPlayedCategory))
        {
            lastPlayedCategory!.SetActive(false);
        }

        var panel = Transform.GetChild(id).Object;
        panel.SetActive(true);
        lastPlayedCategory = panel;
        scrollPanel.Content = UiRect.Of(panel);
    }

    public void CopyParticleName() => Clipboard.Text = particleNameText.Text;

    /// <summary>
    /// Restores the position only, to the constant copied into firstPos on the first frame;
    /// rotation and scale are kept.
    /// </summary>
    public void ResetTransform() => _parentObject.Transform.Position = firstPos;

    public void CharacterSetActive()
    {
        if (_isCharacterActive)
        {
            _character.SetActive(false);
            ((Image)_characterButton.TargetGraphic!).Color = HiddenColour;
        }
        else
        {
            _character.SetActive(true);
            ((Image)_characterButton.TargetGraphic!).Color = ShownColour;
        }

        _isCharacterActive = !_isCharacterActive;
    }

    protected override void OnFirstFrame()
    {
        firstPos = FirstPosition;
        effectsRoot = Find.ObjectNamed(EffectsRootName);
        if (effectsRoot is null)
        {
            Log.Error($"The effects browser found no object named \"{EffectsRootName}\"; it lists no effects.");
        }
        else
        {
            ListEffects(effectsRoot.Transform);
        }

        for (var j = 0; j < categoryButtons.Length; j++)
        {
            // A for loop's variable is shared by all its closures, so without this copy every
            // category button would ask for panel categoryButtons.Length.
            var panel = j;
            categoryButtons[j].GetComponent<Button>()!.OnClick.AddListener(() => SelectCategory(panel));
        }

        resetTransformButton.OnClick.AddListener(ResetTransform);
        _characterButton.OnClick.AddListener(CharacterSetActive);
    }

    private void ListEffects(Transform root)
    {
        // Created at the first effect without a panel, so all skipped effects go into a single
        // error after the loop.
        List<string>? unlisted = null;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var effect = root.GetChild(i).Object;
            var panel = GetCategoryId(effect.Tag);
            // With 5 panels the last valid index is 4, so a tag that maps to 5 is skipped before
            // GetChild is asked for it.
            if (panel >= Transform.ChildCount)
            {
                (unlisted ??= []).Add($"{effect.Name} ({effect.Tag}, panel {panel})");
                continue;
            }

            var made = buttonTemplate(Transform.GetChild(panel));
            buttons.Add(made);
            made.GetComponentInChildren<Label>(includeInactive: true)!.Text = effect.Name + " ";
            // The child index under the root, not the place in buttons: if child 1 is skipped,
            // child 2 becomes buttons[1] but still plays effect 2.
            var id = i;
            made.GetComponent<Button>()!.OnClick.AddListener(() => PlayParticle(id));
        }

        if (unlisted is not null)
        {
            Log.Error($"The effects browser '{Name}' has {Transform.ChildCount} category panels; no button for {string.Join(", ", unlisted)}.");
        }
    }
}
