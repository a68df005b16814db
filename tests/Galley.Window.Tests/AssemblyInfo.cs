// raylib keeps one global window and audio device: window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
