using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// A popup that exists only while it is shown: made on first use from its template, it destroys itself when it is
/// hidden and asks the engine to release unused assets, so its holder finds it gone and makes a new one next time.
/// </summary>
public abstract class SelfDestroyingPopup : Component
{
    /// <summary>Hides the popup, which then destroys itself.</summary>
    public virtual void Close()
    {
        if (!IsDestroyed)
            GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (IsDestroyed || GameObject.IsDestroyed)
            return;
        var engine = Engine;
        GameObject.Destroy();
        engine.RequestUnusedAssetRelease();
    }
}
