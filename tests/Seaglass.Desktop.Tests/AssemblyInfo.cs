// The window tests share one display, its pointer and its keyboard focus: run one at a time, so a click meant for one
// game's window never lands on another's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
