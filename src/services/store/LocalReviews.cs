namespace LetrasViajeras.Services;

/// <summary>With no store to send a review to, it thanks the player and says so.</summary>
sealed class LocalReviews : IReviews, IPreparedReview
{
    /// <summary>May change during a run, as a service that was fine begins to fail or stall.</summary>
    public Health Health { get; set; } = Healths.Of("Reviews");

    public Task<IPreparedReview> Prepare() =>
        Health.Answer<IPreparedReview>(() => Health == Health.Empty ? throw new ServiceException("NoReviewAvailable") : this);

    public Task Launch()
    {
        if (Health == Health.FailToShow)
            return Task.FromException(new ServiceException("CannotShowReview"));

        var closed = new TaskCompletionSource();
        SystemDialog.Show(
            "¡Gracias por tu valoración!",
            "Nos alegra que disfrutes del viaje. En esta edición tu valoración no se envía a ninguna tienda.",
            closed.SetResult,
            ("Seguir jugando", closed.SetResult));
        return closed.Task;
    }
}
