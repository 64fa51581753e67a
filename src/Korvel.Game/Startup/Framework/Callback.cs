namespace Korvel;

// The handler types of the notification bus: one per number of arguments. A name carries handlers of one exact type.
public delegate void Callback();

public delegate void Callback<T>(T arg1);

public delegate void Callback<T, U>(T arg1, U arg2);

public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);
