/*
 * Describes a player's position for the level events as small immutable values. Callers build a
 * Progression from a level number or name, directly or by implicit conversion, optionally with a
 * Checkpoint made by its factory methods. AnalyticsModule then calls AddTo, which writes only the
 * parts that were given into the event's fields.
 */
namespace TalloTemplateNamespace;

public partial class AnalyticsModule
{
    /// <summary>A checkpoint within a level: its index and whether it is the first, a middle or the last one.</summary>
    public readonly struct Checkpoint
    {
        internal readonly int index;
        internal readonly CheckpointState state;

        private Checkpoint(int index, CheckpointState state)
        {
            this.index = index;
            this.state = state;
        }

        /// <summary>
        /// The member names themselves are sent as text by Progression.AddTo, so renaming one
        /// changes the recorded events.
        /// </summary>
        public enum CheckpointState
        {
            First = 0,
            Middle = 1,
            Last = 2,
        }

        public static Checkpoint First(int index) => new(index, CheckpointState.First);

        public static Checkpoint Middle(int index) => new(index, CheckpointState.Middle);

        public static Checkpoint Last(int index) => new(index, CheckpointState.Last);
    }

    /// <summary>Where the player is: a level by number or by name, with an optional checkpoint and score.</summary>
    public readonly struct Progression
    {
        /// <summary>
        /// Counts only while levelName is null; the constructors taking a name leave it at 0.
        /// </summary>
        internal readonly int level;
        internal readonly string? levelName;
        internal readonly Checkpoint checkpoint;
        /// <summary>
        /// Needed because a default Checkpoint looks just like a real one with index 0 and state
        /// First.
        /// </summary>
        internal readonly bool hasCheckpoint;
        internal readonly int score;
        /// <summary>
        /// Decides whether a score is sent, so a real score of -1 still goes out although -1 also
        /// fills the field when none was given.
        /// </summary>
        internal readonly bool hasScore;

        public Progression(int level)
            : this(level, null, default, false, -1, false)
        {
        }

        public Progression(int level, int score)
            : this(level, null, default, false, score, true)
        {
        }

        public Progression(int level, Checkpoint checkpoint)
            : this(level, null, checkpoint, true, -1, false)
        {
        }

        public Progression(int level, Checkpoint checkpoint, int score)
            : this(level, null, checkpoint, true, score, true)
        {
        }

        public Progression(string levelName)
            : this(0, levelName, default, false, -1, false)
        {
        }

        public Progression(string levelName, int score)
            : this(0, levelName, default, false, score, true)
        {
        }

        public Progression(string levelName, Checkpoint checkpoint)
            : this(0, levelName, checkpoint, true, -1, false)
        {
        }

        public Progression(string levelName, Checkpoint checkpoint, int score)
            : this(0, levelName, checkpoint, true, score, true)
        {
        }

        private Progression(int level, string? levelName, Checkpoint checkpoint, bool hasCheckpoint, int score, bool hasScore)
        {
            this.level = level;
            this.levelName = levelName;
            this.checkpoint = checkpoint;
            this.hasCheckpoint = hasCheckpoint;
            this.score = score;
            this.hasScore = hasScore;
        }

        /// <summary>
        /// Lets callers pass a plain number or name where a Progression is expected, as in
        /// LevelStartedEvent(5).
        /// </summary>
        public static implicit operator Progression(int level) => new(level);

        public static implicit operator Progression(string levelName) => new(levelName);

        internal void AddTo(IDictionary<string, object?> fields)
        {
            // Exactly one of the two keys is written. A default Progression has no name and so
            // reports level 0.
            if (levelName is null)
            {
                fields["level"] = level;
            }
            else
            {
                fields["level_name"] = levelName;
            }

            // Progression(3, Checkpoint.Middle(2), 50) yields level 3, checkpoint 2,
            // checkpoint_state "Middle" and score 50.
            if (hasCheckpoint)
            {
                fields["checkpoint"] = checkpoint.index;
                fields["checkpoint_state"] = checkpoint.state.ToString();
            }

            if (hasScore)
            {
                fields["score"] = score;
            }
        }
    }
}
