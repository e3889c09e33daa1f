namespace Pelka.TestPuzzle.Utility;

/// <summary>The quiz's name for a singleton that is looked up in the scene.</summary>
abstract class QuizSingleton<T> : KettoSingleton<T> where T : QuizSingleton<T>;
