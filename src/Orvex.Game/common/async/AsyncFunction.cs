using System.Collections;

namespace Orvex.Common;

/// <summary>An operation of a group: given its completion callback, the routine that does the work and reports success once.</summary>
public delegate IEnumerator AsyncFunction(Action<bool> onComplete);

/// <summary>An operation of a group: given its completion callback and an argument, the routine that reports its result once.</summary>
public delegate IEnumerator AsyncFunction<TArg, TResult>(Action<TResult> onComplete, TArg arg);
