namespace LetrasViajeras.Game;

/// <summary>The scene "Main": the whole game after the splash. Controllers start in the order they are listed.</summary>
static class MainScene
{
    public static void Build(Node root)
    {
        Layers.Build(root);

        // Tuning comes before progress, which takes the starting coins from it, and progress before all that reads it.
        Scene.Spawn(new RemoteConfigController());
        Scene.Spawn(new FirebaseRemoteConfigController());
        Scene.Spawn(new TestPuzzleRemoteConfigController());
        Scene.Spawn(new GameDataController());
        Scene.Spawn(new TimerController());
        Scene.Spawn(new RemoteImageDownloader());
        Scene.Spawn(new LeaderBoardManager());
        Scene.Spawn(new FraudPreventionHelper());
        Scene.Spawn(new IOS14Support());
        Scene.Spawn(new FirebaseDatabaseController());

        Scene.Spawn(new ShopController());
        Scene.Spawn(new IAPManager());
        Scene.Spawn(new MyAdManager());
        Scene.Spawn(new OdeeoController());
        Scene.Spawn(new AdsController());
        Scene.Spawn(new AdjustEventManager());
        Scene.Spawn(new CrossPromoController());

        Scene.Spawn(new LevelManager());
        Scene.Spawn(new UILetterController());
        Scene.Spawn(new TraceManager());
        Scene.Spawn(new GridCellClickController());
        Scene.Spawn(new RandomHintController());
        Scene.Spawn(new MultiHintController());
        Scene.Spawn(new PickUpHintController());
        Scene.Spawn(new BlockUIController());
        Scene.Spawn(new WatchButtonController());
        Scene.Spawn(new SectionGiftAnimator());
        Scene.Spawn(new TutorialController());

        Scene.Spawn(new TestPuzzleManager(Layers.Quiz));
        Scene.Spawn(new TestPuzzleEventHandler(LevelManager.instance.gamePlayBG));

        Scene.Spawn(new DailyGiftController());
        Scene.Spawn(new DailyPuzzleController());
        Scene.Spawn(new DailyPuzzleFinishController());

        Scene.Spawn(new DictionaryController());
        Scene.Spawn(new DictionaryTutorial());
        Scene.Spawn(new DailyTaskController());
        Scene.Spawn(new PassportController());
        Scene.Spawn(new SettingsController());
        Scene.Spawn(new RateController());
        Scene.Spawn(new UIManager());
        Scene.Spawn(new SavingNotice());

        // It opens the first screen, so everything above must be ready.
        Scene.Spawn(new GameManager());

        // It binds buttons of the screens above.
        Scene.Spawn(new FacebookController());
    }
}
