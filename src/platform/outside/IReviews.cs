namespace LetrasViajeras.Platform;

/// <summary>Asks for a review without leaving the game. Its tasks fail with a <see cref="ServiceException"/>.</summary>
public interface IReviews
{
    Task<IPreparedReview> Prepare();
}

/// <summary>A review that is ready to be shown, once.</summary>
public interface IPreparedReview
{
    Task Launch();
}
