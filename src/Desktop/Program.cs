Console.WriteLine("Playground Trials");
