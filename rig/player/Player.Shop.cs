/*
 * Drives the shop and settings by pointer alone, chaining the taps and waits of the other Player
 * methods.
 */
namespace LetrasViajeras.Rig;

// Shopping.
sealed partial class Player
{
    public ShopView Shop => ShopController.instance.ShopPanel;

    public Player OpenShop() => ClosePopUps().Tap(ShopController.instance.ShopButton);

    /// <summary>Scrolls to an offer and taps it, which brings up the store's dialog.</summary>
    public Player Choose(Node offer)
    {
        // Scrolling stops after 20 turns, one second of game time each; if the offer is still out
        // of reach, Tap waits up to 15 s more and then throws a TimeoutException.
        for (var turns = 0; turns < 20 && !offer.IsReachable; turns++)
        {
            Input.Move(Shop.Scroll.Middle);
            Input.Scroll(MathF.Sign(offer.Middle.Y - Shop.Scroll.Middle.Y));
            Wait(1);
        }
        return Tap(offer);
    }

    public Player Buy(Node offer) => Choose(offer).Tap("Comprar sin cargo");

    public Player OpenSettings() => ClosePopUps().Tap("gear").Wait(0.5f);
}
