/*
 * Displays one option in a reusable slot of the dropdown's page and reports its choice back; Show
 * must run before ChooseAction, since it binds the slot to its dropdown and index.
 */
namespace Vantor.Game.Ads;

/// <summary>One option of an unfolded <see cref="Dropdown"/>.</summary>
public sealed class DropdownItem : Component
{
    public TextRenderer label = null!;
    public SceneObject selectedMark = null!;

    private Dropdown dropdown = null!;
    private int index;

    public void Show(Dropdown owningDropdown, int optionIndex)
    {
        (dropdown, index) = (owningDropdown, optionIndex);
        Owner.Name = label.Text = dropdown.Options[index];
        selectedMark.SetActive(index == dropdown.Value);
    }

    public void ChooseAction() => dropdown.Choose(index);
}
