namespace SteerShot.Engine.Animation;

/// <summary>One test a transition needs; all of a transition's conditions must hold together.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0);
