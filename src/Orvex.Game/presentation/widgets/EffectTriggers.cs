using Orvex.Engine.Animation;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex.Pardo
{
    /// <summary>Plays, stops or clears one of its particle systems by its place in the list (called from animation events).</summary>
    public class EmitParticles : Behaviour
    {
        public ParticleSystem?[] particles = [];

        public void Emit(int id) => At(id)?.Play(withChildren: true);

        /// <summary>Stops emitting; the particles in the air live out their lives.</summary>
        public void StopEmit(int id) => At(id)?.Stop(withChildren: true, ParticleStopBehavior.StopEmitting);

        /// <summary>Stops emitting and clears the particles in the air.</summary>
        public void HardStopEmit(int id) => At(id)?.Stop(withChildren: true, ParticleStopBehavior.StopEmittingAndClear);

        /// <summary>The system at the place; none for a place outside the list (negative ones too) or an empty slot.</summary>
        private ParticleSystem? At(int id) => id >= 0 && id < particles.Length ? particles[id] : null;
    }
}

namespace Orvex
{
    /// <summary>On entering its animator state, sends its message to the animator's object and everything below it.</summary>
    public class BroadcastMessageOnEnter : AnimatorStateBehaviour
    {
        public string methodName = string.Empty;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            if (!string.IsNullOrEmpty(methodName))
            {
                animator.GameObject.BroadcastMessage(methodName);
            }
        }
    }
}
