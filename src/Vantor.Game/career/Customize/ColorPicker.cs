/*
 * Rebuilds a horizontal list of swatches from a set of colours. LoadColors clears the list, adds
 * one ColorPickerElement for each colour and only then selects, because selectedIndex counts the
 * swatches just added.
 */
namespace Vantor.Game.Career;

/// <summary>A scrolling row of colour swatches.</summary>
public sealed class ColorPicker : Component
{
    public HorizontalScrollList scrollList = null!;

    public void Init() => scrollList.Init();

    public void LoadColors(IEnumerable<Color> colors, int selectedIndex)
    {
        scrollList.Clear();
        foreach (Color color in colors)
            scrollList.AddElement(ColorPickerElement.Create(color).Owner);

        scrollList.RefreshEnd();
        scrollList.MoveBoundsBack();
        scrollList.FocusElement(selectedIndex);
        scrollList.ForceCurrentElement(selectedIndex, focus: false);
        scrollList.Enabled = true;
    }

    public void SetActive(bool active) => Owner.SetActive(active);
}
