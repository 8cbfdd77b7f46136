namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>
    /// Whether the items a lock or puzzle needs are held. Nothing needed always passes; otherwise an empty inventory
    /// fails, and with items held the last needed entry decides, since each lookup overwrites the one before.
    /// </summary>
    public bool r_HoldsNeededItems(IReadOnlyList<int> neededIds)
    {
        if (neededIds.Count == 0) return true;
        if (currentPlayerInventoryList.Count == 0) return false;
        bool verdict = false;
        foreach (int id in neededIds) verdict = currentPlayerInventoryList.Contains(id);
        return verdict;
    }

    /// <summary>Whether the item is held and still shown in the inventory (not used up yet).</summary>
    public bool r_ShowsItem(int id)
    {
        for (int i = 0; i < currentPlayerInventoryList.Count && i < currentPlayerInventoryObjectVisibleList.Count; i++)
            if (currentPlayerInventoryList[i] == id && currentPlayerInventoryObjectVisibleList[i]) return true;
        return false;
    }

    /// <summary>The needed items are used up: they stay held but are no longer shown in the inventory.</summary>
    public void UseUpNeededItems(IReadOnlyList<int> neededIds)
    {
        foreach (int id in neededIds)
            for (int i = 0; i < currentPlayerInventoryList.Count && i < currentPlayerInventoryObjectVisibleList.Count; i++)
                if (currentPlayerInventoryList[i] == id) currentPlayerInventoryObjectVisibleList[i] = false;
    }
}
