/*
 * Steps the spawning of an enemy level through pooled routines, each MoveNext call running one
 * stage and leaving in Current what to wait for. LevelStart waits, then calls BeginLevelSpawning,
 * which splits the enemies into waves and starts a WaveStart; that waits out its gap, sets the
 * wave's size and hands over to a Wave, which spawns the enemies. They share the mission's wave
 * index, size and due times, and Mode must be set before the first step.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

public partial class MissionMode
{
    // The level's first wait, then its spawning (see SpawnLevelEnemy).
    private sealed class LevelStart : ReusableRoutine
    {
        public MissionMode? Mode;
        public WaitForSeconds? Wait;

        public override bool MoveNext()
        {
            var m = Mode!;
            if (Stage == 0)
            {
                m._beginAt = m.c.missionClock + Wait!.seconds;
                Stage = 1;
                Current = Wait;
                return true;
            }
            if (Stage == 1)
            {
                // The stage moves on before the call, so a further step ends without beginning the
                // level again.
                Stage = 2;
                m.BeginLevelSpawning();
            }
            return false;
        }

        protected override void Clear() { Mode = null; Wait = null; }
    }

    // The gap before a wave, then the wave (see SpawnEnemyWave).
    private sealed class WaveStart : ReusableRoutine
    {
        public MissionMode? Mode;
        public WaitForSeconds? Wait;
        private float _due;

        public override bool MoveNext()
        {
            var m = Mode!;
            switch (Stage)
            {
                case 0:
                    _due = m.c.missionClock + Wait!.seconds;
                    m._wavesDueAt.Add(_due);
                    Stage = 1;
                    Current = Wait;
                    return true;
                case 1:
                    // The entry is found by value, so _due must stay the exact float added at
                    // stage 0.
                    m._wavesDueAt.Remove(_due);
                    Stage = 2;
                    // Clearing the last wave starts this routine too; with three waves the index
                    // is then 3, and it ends here instead of reading past the list.
                    if (m.currentEnemyWaveIndex >= m.enemyWaves.Count) return false;
                    m.currentWaveEnemiesCount = m.enemyWaves[m.currentEnemyWaveIndex];
                    Current = m.SpawnWave(0);
                    return true;
                default:
                    return false;
            }
        }

        protected override void Clear() { Mode = null; Wait = null; }
    }

    // A wave's enemies half a second apart (see SpawnWave).
    private sealed class Wave : ReusableRoutine
    {
        public MissionMode? Mode;
        public int From;
        public WaitForSeconds? First;
        private int _i;

        public override bool MoveNext()
        {
            var m = Mode!;
            switch (Stage)
            {
                case 0:
                    m._waveSpawned = From;
                    _i = From;
                    if (First != null)
                    {
                        m._nextSpawnAt = m.c.missionClock + First.seconds;
                        Stage = 1;
                        Current = First;
                        return true;
                    }
                    break;
                case 1:
                    break;
                case 2:
                    _i++;
                    break;
                default:
                    return false;
            }
            if (_i < m.currentWaveEnemiesCount)
            {
                m.SpawnWaveEnemy(_i);
                m._waveSpawned = _i + 1;
                m._nextSpawnAt = m.c.missionClock + PlayWaits.Half.seconds;
                Stage = 2;
                Current = PlayWaits.Half;
                return true;
            }
            // A wave of three started at 0 spawns at about 0, 0.5 and 1 second and gets here at
            // 1.5, so the index moves on only after the last enemy's own wait.
            Stage = 3;
            m.currentEnemyWaveIndex += 1;
            m._waveSpawned = -1;
            return false;
        }

        protected override void Clear() { Mode = null; First = null; }
    }
}
