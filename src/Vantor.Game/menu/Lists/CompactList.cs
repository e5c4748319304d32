using System.Globalization;

namespace Vantor.Game.Menu;

/// <summary>A row of small items made from one template, which buttons can step through.</summary>
public sealed class CompactList : Component
{
    public Template itemTemplate = null!;
    public readonly List<CompactListItem> items = [];

    private Action<string>? onItemPressed;

    /// <summary>The index of the current item. Setting it changes nothing on screen.</summary>
    public int activeTier { get; set; }

    public void Create(IReadOnlyList<string> ids)
    {
        ClearExisting();
        for (int i = 0; i < ids.Count; i++)
        {
            CompactListItem item = CreationHelper.SpawnLocal<CompactListItem>(itemTemplate, Owner, Vector3.Zero)!;
            item.Owner.LocalPosition = new Vector3(item.width * (i - ids.Count / 2f), 0, 0);
            item.Setup(this, ids[i]);
            items.Add(item);
        }
    }

    public void ClearExisting()
    {
        items.ForEach(static item => item.Owner.Destroy());
        items.Clear();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SetItemActive(string? id) => items.ForEach(item => item.Toggle(item.itemId == id));

    public void SetItemPressedAction(Action<string>? onItemPressed) => this.onItemPressed = onItemPressed;

    public void ItemPressed(string itemId)
    {
        onItemPressed?.Invoke(itemId);
        if (int.TryParse(itemId, CultureInfo.InvariantCulture, out int number))
        {
            activeTier = number - 1;
        }
    }

    public void PreviousButtonPressed() => Step(-1);

    public void NextButtonPressed() => Step(1);

    /// <summary>Shows the neighbouring item in place of the current one, and reports its index rather than its id.</summary>
    private void Step(int direction)
    {
        items[activeTier].Owner.SetActive(false);
        activeTier = (activeTier + direction + items.Count) % items.Count;
        items[activeTier].Owner.SetActive(true);
        onItemPressed?.Invoke(activeTier.ToString(CultureInfo.InvariantCulture));
    }
}
