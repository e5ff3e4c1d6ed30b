namespace Orvex.Common;

/// <summary>
/// Grants each of its items, in order. A bundle reached again through its own contents (a bundle inside itself, or
/// two bundles inside each other) is not granted again, so every bundle of such a loop is granted once.
/// </summary>
public class BundleItem : Item
{
    public List<Item> items = new();

    public override void Grant()
    {
        var granting = new HashSet<BundleItem>(ReferenceEqualityComparer.Instance) { this };
        GrantContents(granting);
    }

    private void GrantContents(HashSet<BundleItem> granting)
    {
        foreach (var item in items)
        {
            if (item is BundleItem bundle)
            {
                if (granting.Add(bundle))
                {
                    bundle.GrantContents(granting);
                    granting.Remove(bundle);
                }
            }
            else
            {
                item?.Grant();
            }
        }
    }
}
