namespace Vantor.Game.Ads;

/// <summary>A field that shows one of its options, and unfolds them in a grid to choose another.</summary>
public sealed class Dropdown : Component
{
    public TextRenderer caption = null!;

    /// <summary>The unfolded part, with a backing that closes it.</summary>
    public SceneObject list = null!;

    /// <summary>One page of options.</summary>
    public DropdownItem[] items = [];
    public SceneObject? previousPageButton;
    public SceneObject? nextPageButton;

    private string[] options = [];
    private int page;

    /// <summary>Raised when the player picks another option.</summary>
    public event Action? Changed;

    /// <summary>The index of the selected option.</summary>
    public int Value { get; private set; }

    public IReadOnlyList<string> Options => options;

    private int LastPage => (options.Length - 1) / items.Length;

    /// <summary>An index beyond the end selects the last option.</summary>
    public void SetOptions(string[] newOptions, int selected)
    {
        options = newOptions;
        Select(Math.Clamp(selected, 0, options.Length - 1));
    }

    public void Open()
    {
        list.SetActive(true);
        ShowPage(Value / items.Length);
    }

    public void Close() => list.SetActive(false);

    public void PreviousPage() => ShowPage(page - 1);

    public void NextPage() => ShowPage(page + 1);

    public void Choose(int index)
    {
        Close();
        if (index == Value)
            return;
        Select(index);
        Changed?.Invoke();
    }

    private void Select(int index)
    {
        Value = index;
        caption.Text = options[index];
    }

    private void ShowPage(int number)
    {
        page = Math.Clamp(number, 0, LastPage);
        for (int slot = 0; slot < items.Length; slot++)
        {
            int index = page * items.Length + slot;
            items[slot].Owner.SetActive(index < options.Length);
            if (index < options.Length)
                items[slot].Show(this, index);
        }

        previousPageButton?.SetActive(page > 0);
        nextPageButton?.SetActive(page < LastPage);
    }
}
